namespace Morwen.Engine.Tweening;

/// <summary>How a path tween turns its object to face along the path, when it looks ahead at all.</summary>
public enum PathMode
{
    /// <summary>The object's rotation is left alone.</summary>
    Ignore,

    /// <summary>The forward axis (z) faces along the path, world up kept as up.</summary>
    Full3D,

    /// <summary>Turns about y only, the forward axis facing along the path's x-z direction.</summary>
    TopDown2D,

    /// <summary>Turns about z only, the right axis (x) facing along the path's x-y direction: the play plane.</summary>
    Sidescroller2D,
}
