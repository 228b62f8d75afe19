using BenchmarkDotNet.Running;

namespace Bench;

/// <summary>
/// Runs the BenchmarkDotNet suite (any arguments go to BenchmarkDotNet), or with <c>--quick NAME</c> one
/// short measurement that prints its figures as a last line.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length >= 1 && args[0] == "--quick")
        {
            if (args.Length != 2 || !QuickMeasurements.All.TryGetValue(args[1], out var measure))
            {
                Console.Error.WriteLine($"error: --quick needs one of: {string.Join(", ", QuickMeasurements.All.Keys)}");
                return 2;
            }
            Console.WriteLine(measure());
            return 0;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
