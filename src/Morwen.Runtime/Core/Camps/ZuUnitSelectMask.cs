namespace Morwen.Runtime.Core.Camps;

/// <summary>The ways in which a unit refuses to be picked; a set of flags.</summary>
[Flags]
public enum ZuUnitSelectMask
{
    None = 0,

    /// <summary>Not picked by skills and unit searches.</summary>
    NoSkill = 1,

    /// <summary>Not struck by bullets.</summary>
    NoBullet = 2,
}
