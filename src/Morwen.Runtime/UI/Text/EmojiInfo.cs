namespace Morwen.Runtime.UI.Text;

/// <summary>
/// One emoji of the atlas: the corner of its cell and the cell's side, as fractions of the emoji atlas image
/// from its bottom left, and how many glyph quads it covers (0 in the table, 1 once placed in a text).
/// </summary>
public struct EmojiInfo
{
    public float x;
    public float y;
    public int len;
    public float size;
}
