using Morwen.Benchmarks;

namespace Morwen.App.Cli;

/// <summary>Prints the speed and allocation figures; see the benchmark runner for what each one measures.</summary>
public static class BenchCommand
{
    public static int Run(string? prefix)
    {
        var figures = BenchmarkRunner.Run(prefix, Console.Out);
        if (figures > 0)
            return ExitCodes.Success;
        Console.Error.WriteLine($"{AppCommands.Name}: no figure starts with '{prefix}'");
        return ExitCodes.Usage;
    }
}
