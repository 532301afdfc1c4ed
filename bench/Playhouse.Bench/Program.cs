using BenchmarkDotNet.Running;

namespace Playhouse.Bench;

public static class Program
{
    // dotnet run -c Release --project bench/Playhouse.Bench -- --filter *
    // dotnet run -c Release --project bench/Playhouse.Bench -- --frame-loop 500,2000,8000,32000
    public static void Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "--frame-loop")
        {
            FrameTimingLoop.Run(args[1]);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
