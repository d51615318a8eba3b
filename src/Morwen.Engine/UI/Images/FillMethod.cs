namespace Morwen.Engine.UI;

/// <summary>
/// How a filled image is cut. Origins: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 90 from a
/// corner (0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right); radial 180 from the middle of an edge and
/// radial 360 from the centre, starting at an edge (0 bottom, 1 left, 2 top, 3 right for 180; 0 bottom,
/// 1 right, 2 top, 3 left for 360).
/// </summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}
