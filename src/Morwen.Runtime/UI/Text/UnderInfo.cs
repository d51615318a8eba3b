using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;

namespace Morwen.Runtime.UI.Text;

/// <summary>An underline to draw: the link box it goes under, the height of its line's underline and its colour.</summary>
public struct UnderInfo
{
    public Rect rect;
    public float yMin;
    public Color html;
}
