namespace Morwen.Engine.Assets;

/// <summary>One object of a template, with its placement, components and children.</summary>
public sealed class TemplateNode
{
    public string Name { get; set; } = "";
    public string? Tag { get; set; }
    public int Layer { get; set; }
    public bool Active { get; set; } = true;

    /// <summary>Local position, 2 or 3 numbers; null leaves the default.</summary>
    public float[]? Position { get; set; }

    /// <summary>Local Euler angles in degrees (z, then x, then y); null leaves the default.</summary>
    public float[]? Rotation { get; set; }

    /// <summary>Local scale, 2 or 3 numbers (z stays 1 when 2 are given); null leaves the default.</summary>
    public float[]? Scale { get; set; }

    public List<TemplateComponent> Components { get; set; } = [];
    public List<TemplateNode> Children { get; set; } = [];
}
