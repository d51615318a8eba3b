using System.Text.Json.Nodes;

namespace Morwen.Engine.Assets;

/// <summary>
/// A template as stored in a bundle: a tree of objects with their components and field values, in JSON. The
/// packer writes it from a YAML source; instantiating it builds the scene objects.
/// </summary>
/// <remarks>
/// A field value is plain JSON, or one of two reference forms: <c>{"$ref": "Child/Path"}</c> names an object
/// of the same template by its path from the root ("" is the root; add <c>"component": "TypeName"</c> for one of
/// its components), and <c>{"$asset": "assets/resourcesx/explorer/folder/name.ext", "type": "Sprite"}</c>
/// names an asset with the bundle that holds it in <c>"bundle"</c>. A nested template is stored inlined.
/// </remarks>
public sealed class TemplateData
{
    /// <summary>Bumped when the stored form changes incompatibly.</summary>
    public const int CurrentFormat = 1;

    public int Format { get; set; } = CurrentFormat;
    public TemplateNode Root { get; set; } = new();
}

public sealed class TemplateNode
{
    public string Name { get; set; } = "";
    public string? Tag { get; set; }
    public int Layer { get; set; }
    public bool Active { get; set; } = true;
    public List<TemplateComponent> Components { get; set; } = [];
    public List<TemplateNode> Children { get; set; } = [];
}

public sealed class TemplateComponent
{
    /// <summary>The component's type name as registered with the engine, such as "SpriteRenderer".</summary>
    public string Type { get; set; } = "";
    public bool Enabled { get; set; } = true;

    /// <summary>Field and property values by their .NET member name.</summary>
    public JsonObject Fields { get; set; } = [];
}
