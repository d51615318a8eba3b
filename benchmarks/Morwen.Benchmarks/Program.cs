namespace Morwen.Benchmarks;

public static class Program
{
    /// <summary>Usage: Morwen.Benchmarks [PREFIX]. Exits non-zero when no figure matches.</summary>
    public static int Main(string[] args)
    {
        var prefix = args.Length > 0 ? args[0] : null;
        if (BenchmarkRunner.Run(prefix, Console.Out) > 0)
            return 0;
        Console.Error.WriteLine($"no figure starts with '{prefix}'");
        return 1;
    }
}
