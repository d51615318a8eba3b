using System.Text.Json.Nodes;

namespace Morwen.Engine.Assets;

/// <summary>One component of a template object and the values of its fields.</summary>
public sealed class TemplateComponent
{
    /// <summary>The component's type name as registered with the engine, such as "SpriteRenderer".</summary>
    public string Type { get; set; } = "";
    public bool Enabled { get; set; } = true;

    /// <summary>Field and property values by their .NET member name.</summary>
    public JsonObject Fields { get; set; } = [];
}
