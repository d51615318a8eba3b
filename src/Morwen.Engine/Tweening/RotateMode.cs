namespace Morwen.Engine.Tweening;

/// <summary>How a rotation tween turns toward its Euler angles, in degrees.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end rotation; never more than 180 degrees about any axis.</summary>
    Fast,

    /// <summary>Each Euler angle moves to its end value as written, so 720 turns twice.</summary>
    FastBeyond360,

    /// <summary>The angles are added to the start rotation about the world axes.</summary>
    WorldAxisAdd,

    /// <summary>The angles are added to the start rotation about the object's own axes.</summary>
    LocalAxisAdd,
}
