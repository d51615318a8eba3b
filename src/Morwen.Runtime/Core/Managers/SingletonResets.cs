namespace Morwen.Runtime.Core.Managers;

/// <summary>Forgets every singleton made so far, so that a fresh game makes new ones.</summary>
internal static class SingletonResets
{
    private static readonly List<Action> resets = [];

    internal static void Add(Action reset) => resets.Add(reset);

    internal static void ResetAll()
    {
        foreach (var reset in resets)
            reset();
        resets.Clear();
    }
}
