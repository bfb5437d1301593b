using BenchmarkDotNet.Running;

/// <summary>Runs the benchmarks picked on the command line (or asks which), e.g. --filter *Grid*.</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
