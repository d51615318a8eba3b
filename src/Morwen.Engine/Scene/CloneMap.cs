namespace Morwen.Engine.Scene;

/// <summary>Original-to-copy table of a clone, so references inside the cloned subtree point into the copy.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<EngineObject, EngineObject> copies = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject original, EngineObject copy) => copies[original] = copy;

    /// <summary>The copy of <paramref name="original"/> when it lies in the cloned subtree, else the original.</summary>
    public T Redirect<T>(T original)
        where T : EngineObject => copies.TryGetValue(original, out var copy) ? (T)copy : original;

    public object? RedirectValue(object? value) =>
        value is EngineObject e && copies.TryGetValue(e, out var copy) ? copy : value;
}
