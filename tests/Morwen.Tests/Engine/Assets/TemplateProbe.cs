using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Tests.Engine.Assets;

public enum ProbeMood
{
    Calm,
    Fierce,
}

/// <summary>A component with one member of each kind a template can set; records what its creation callback saw.</summary>
public sealed class TemplateProbe : Component
{
    public static readonly List<string> Awakened = [];

    public int Count;
    public long Big { get; set; }
    public float Speed;
    public bool Flag;
    public string? Label;
    public char Mask;
    public ProbeMood Mood;
    public Vector2 Offset;
    public Vector3 Target;
    public Vector4 Margins;
    public Quaternion Turn = Quaternion.Identity;
    public Color Tint = Color.White;
    public Color Shade = Color.White;
    public Rect Area;
    public List<int> Steps = [];
    public Vector2[] Points = [];
    public SceneObject? Other;
    public Transform? Pivot;
    public TemplatePart? Part;
    public Component? Named;
    public Texture? Image;
    public Sprite? Icon;

    /// <summary>Label and count as the creation callback saw them.</summary>
    public string Seen = "";

    protected internal override void Awake()
    {
        Seen = $"{Label}:{Count}:{Other?.Name}";
        Awakened.Add(SceneObject.Name);
    }
}
