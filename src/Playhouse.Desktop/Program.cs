using Playhouse.Desktop.Launch;

try
{
    return Launcher.Run(args, Console.Out, Console.Error);
}
catch (Exception e)   // the launcher handles every failure it knows of; this one is a fault of the program
{
    Console.Error.WriteLine($"playhouse: {e}");
    return ExitCodes.Failed;
}
