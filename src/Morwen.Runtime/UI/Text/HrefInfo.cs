using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;

namespace Morwen.Runtime.UI.Text;

/// <summary>
/// One link of a text: its target, its colour, the vertices of its glyphs (end exclusive) and the boxes it
/// covers in the text's local space, one per line it runs over. Records are recycled with their box lists.
/// </summary>
public sealed class HrefInfo
{
    public Color html;
    public string name = "";
    public int endIndex;
    public int startIndex;
    public readonly List<Rect> boxes = [];
}
