using System.Diagnostics;

namespace Playhouse.Game.Tests.Desktop;

/// <summary>What a run of the program printed and returned.</summary>
public sealed record ProgramRun(int ExitCode, string Output, string Errors);

/// <summary>
/// Runs the built desktop program (playhouse.dll) as its own process, the way CI and bug reports
/// do. Builds it first when this checkout has not built it yet.
/// </summary>
public sealed class DesktopProgram
{
    private static readonly Lazy<string> Dll = new(Locate);

    public static string RepositoryRoot { get; } = FindRoot();

    public ProgramRun Run(params string[] args) => RunWith(new Dictionary<string, string?>(), args);

    /// <summary>Runs with these environment variables set (a null value removes the variable).</summary>
    public ProgramRun RunWith(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Dll.Value);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment.Remove("DISPLAY");   // every test run is headless; a window would be a fault
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var (name, value) in environment)
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"playhouse {string.Join(' ', args)} did not finish");
        }
        return new ProgramRun(p.ExitCode, output.Result, errors.Result);
    }

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Playhouse.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found above " + AppContext.BaseDirectory);
    }

    private static string Locate()
    {
        string configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        string project = Path.Combine(RepositoryRoot, "src", "Playhouse.Desktop");
        string dll = Path.Combine(project, "bin", configuration, "net10.0", "playhouse.dll");
        if (File.Exists(dll)) return dll;
        var build = Process.Start(new ProcessStartInfo("dotnet", $"build \"{project}\" -c {configuration} -nologo -v quiet") { UseShellExecute = false })!;
        build.WaitForExit();
        if (build.ExitCode != 0 || !File.Exists(dll)) throw new InvalidOperationException($"could not build {project}");
        return dll;
    }
}
