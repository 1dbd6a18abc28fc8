using BenchmarkDotNet.Running;

namespace Quorvel.Bench;

/// <summary>Runs the benchmarks named on the command line.</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
