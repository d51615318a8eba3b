namespace Morwen.Tests.Lua;

/// <summary>An interface that scripts supply as a table.</summary>
public interface ICounterAnswer
{
    int Answer(int value);

    string Describe(int value);

    string Gather(object?[] parts);
}
