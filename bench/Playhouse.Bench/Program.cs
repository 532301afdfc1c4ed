using BenchmarkDotNet.Running;

namespace Playhouse.Bench;

public static class Program
{
    // dotnet run -c Release --project bench/Playhouse.Bench -- --filter *
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
