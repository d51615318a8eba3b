namespace Morwen.Engine.Text;

/// <summary>One well-formed tag found in a text: where it lies, and the value an opening tag carries.</summary>
internal struct MarkupTag
{
    public int Start;
    public int Length;
    public MarkupKind Kind;
    public bool Closing;
    public Rendering.Color Color;
    public float Size;

    /// <summary>Set once the tag has a partner; a tag without one is shown as text.</summary>
    public bool Paired;
}
