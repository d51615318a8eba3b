namespace Morwen.Engine.Rendering;

public enum BlendMode
{
    /// <summary>Straight alpha: source over destination.</summary>
    Alpha,

    /// <summary>Light adds up: glows, flashes and soft effects.</summary>
    Additive,

    /// <summary>Colours already multiplied by alpha, as render textures hold them.</summary>
    Premultiplied,

    /// <summary>Replaces the destination, alpha included.</summary>
    Opaque,
}
