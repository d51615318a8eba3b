namespace Morwen.Engine.Scene;

/// <summary>
/// Anything the engine can destroy: scene objects, components and assets. Identity is by reference, so a
/// destroyed object stays a usable dictionary key.
/// </summary>
public abstract class EngineObject
{
    private string name = "";

    public string Name
    {
        get => name;
        set => name = value ?? "";
    }

    /// <summary>True once the object has been destroyed (at the end of the frame that asked for it).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The one test for "missing or destroyed".</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? obj) =>
        obj is not null && !obj.IsDestroyed;

    /// <summary>Marks the object dead and runs its own release; called once by whoever destroys it.</summary>
    internal void MarkDestroyed()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        OnDestroyed();
    }

    /// <summary>Releases what the object holds; runs once, when it is destroyed.</summary>
    protected virtual void OnDestroyed() { }

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
