namespace Morwen.Engine.Animation;

/// <summary>What a clip does past its end.</summary>
public enum ClipWrapMode
{
    /// <summary>Plays once and holds the last pose; a plain clip player stops there.</summary>
    Once,
    Loop,
    PingPong,

    /// <summary>Plays once and keeps holding the last pose, still playing.</summary>
    ClampForever,
}
