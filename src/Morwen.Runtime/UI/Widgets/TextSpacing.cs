using Morwen.Engine.Diagnostics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>
/// Letter spacing for a one-line label: each character's quad moves sideways by <see cref="Spacing"/> per
/// character, about the label's alignment (left-aligned text grows right, right-aligned grows left, centred both
/// ways). It counts one quad per UTF-16 unit of the text.
/// </summary>
public sealed class TextSpacing : Component, IMeshModifier
{
    private const int StreamPerCharacter = 6;
    private const int QuadVertices = 4;

    /// <summary>Canvas units between neighbouring characters, added to the font's own advance.</summary>
    public float Spacing;

    public void ModifyMesh(UiMesh mesh)
    {
        if (!IsActiveAndEnabled || mesh.VertexCount == 0)
            return;
        var text = GetComponent<UiText>();
        if (text is null)
        {
            Log.Warning("Missing Text component");
            return;
        }
        var n = text.Text.Length;
        var half = n % 2 == 0 ? 0.5f : 0f;
        var middle = (StreamPerCharacter * n + 5) / (2 * StreamPerCharacter);
        var quads = mesh.VertexCount / QuadVertices;
        for (var c = 0; c <= n && c < quads; c++)
        {
            var offset =
                Spacing
                * Class(text.Alignment) switch
                {
                    Placement.Left => c,
                    Placement.Centre => half + c - middle,
                    _ => c - n + 1,
                };
            for (var k = 0; k < QuadVertices; k++)
            {
                var vertex = mesh.GetVertex(QuadVertices * c + k);
                vertex.Position.X += offset;
                mesh.SetVertex(QuadVertices * c + k, vertex);
            }
        }
    }

    private enum Placement
    {
        Left,
        Centre,
        Right,
    }

    private static Placement Class(TextAlignment alignment) =>
        alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => Placement.Left,
            TextAlignment.Top or TextAlignment.Center or TextAlignment.Bottom => Placement.Centre,
            _ => Placement.Right,
        };
}
