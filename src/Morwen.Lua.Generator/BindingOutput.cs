using System;
using System.Linq;

namespace Morwen.Lua.Generator;

/// <summary>One generated file and the problems found while writing it; compared by value for caching.</summary>
internal sealed class BindingOutput(string hintName, string source, string[] problems) : IEquatable<BindingOutput>
{
    public string HintName { get; } = hintName;

    public string Source { get; } = source;

    public string[] Problems { get; } = problems;

    public bool Equals(BindingOutput? other) =>
        other is not null
        && HintName == other.HintName
        && Source == other.Source
        && Problems.SequenceEqual(other.Problems);

    public override bool Equals(object? obj) => Equals(obj as BindingOutput);

    public override int GetHashCode() => Source.GetHashCode();
}
