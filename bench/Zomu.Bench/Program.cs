using BenchmarkDotNet.Running;

namespace Zomu.Bench;

public static class Program
{
    /// <summary>Runs the chosen benchmarks; 1 when one of them failed in its setup or a run, so a script sees it.</summary>
    public static int Main(string[] args)
    {
        var summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        var failed = summaries.Any(s => s.HasCriticalValidationErrors || s.Reports.Any(r => !r.Success) || s.Reports.Length < s.BenchmarksCases.Length);
        return failed ? 1 : 0;
    }
}
