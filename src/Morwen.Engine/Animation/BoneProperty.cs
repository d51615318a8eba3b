namespace Morwen.Engine.Animation;

/// <summary>What a bone timeline moves, relative to the setup pose.</summary>
public enum BoneProperty
{
    /// <summary>Degrees added to the setup rotation.</summary>
    Rotate,

    /// <summary>World units added to the setup position.</summary>
    Translate,

    /// <summary>Factors on the setup scale.</summary>
    Scale,
}
