/*
 * Runs the figures whose names start with the optional first argument and prints them to standard
 * output. Warnings and the no-match message go to standard error, keeping the figures' output
 * separate.
 */
using System.Diagnostics;
using System.Reflection;
using Morwen.Runtime.Core.Collections;

namespace Morwen.Benchmarks;

public static class Program
{
    /// <summary>Usage: Morwen.Benchmarks [PREFIX]. Exits non-zero when no figure matches.</summary>
    public static int Main(string[] args)
    {
        var prefix = args.Length > 0 ? args[0] : null;
        if (IsUnoptimised(typeof(Map<,>).Assembly))
            Console.Error.WriteLine("warning: the runtime was built without optimisation; times are not meaningful");
        if (BenchmarkRunner.Run(prefix, Console.Out) > 0)
            return 0;
        Console.Error.WriteLine($"no figure starts with '{prefix}'");
        return 1;
    }

    /// <summary>
    /// An assembly without the attribute counts as optimised, since the pattern fails on null.
    /// </summary>
    private static bool IsUnoptimised(Assembly assembly) =>
        assembly.GetCustomAttribute<DebuggableAttribute>() is { IsJITOptimizerDisabled: true };
}
