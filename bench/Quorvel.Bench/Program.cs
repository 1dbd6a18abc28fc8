using BenchmarkDotNet.Running;
using Quorvel.Bench.Goals;

namespace Quorvel.Bench;

/// <summary>
/// "goals" measures the performance table side by side in one run (see GoalRun);
/// "quantisers" sets the colour reduction beside library quantisers (see QuantiserRun); anything else
/// runs the BenchmarkDotNet benchmarks named on the command line.
/// </summary>
public static class Program
{
    public static int Main(string[] args) => args switch
    {
        ["goals", .. var rest] => GoalRun.Run(rest),
        ["goals-child", var mode] => ChildModes.Run(mode),
        ["quantisers", .. var rest] => Quantisers.QuantiserRun.Run(rest),
        _ => Benchmarks(args),
    };

    // Apart, so the goals' child processes never load the benchmark library.
    private static int Benchmarks(string[] args)
    {
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
