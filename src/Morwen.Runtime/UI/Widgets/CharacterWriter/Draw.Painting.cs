using Morwen.Engine.Rendering;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Widgets.CharacterWriter;

// One brush pass: from the previous brush position to the current one, in the brush's colour and size.
public sealed partial class Draw
{
    public void Paint()
    {
        if (brushMat is null || strokes is null)
            return;
        var uv = GetLocalUV(m_mousePos);
        var last = GetLocalUV(m_lastMousePos);
        brushMat.SetTexture(TexProperty, m_renderTex);
        brushMat.SetVector(UvProperty, new Vector4(uv, 0, 0));
        brushMat.SetVector(LastUvProperty, new Vector4(last, 0, 0));
        var colour = brushMat.TryGetValue(ColorProperty, out var c) ? c.Color : Color.Black;
        strokes.Add(last, uv, brushMat.GetFloat(SizeProperty) / SizeUnits, colour);
    }

    /// <summary>A pad position (local units, origin at the centre) as texture coordinates.</summary>
    public Vector2 GetLocalUV(Vector3 pos) => new(pos.X / m_rawImageSizeX + 0.5f, pos.Y / m_rawImageSizeY + 0.5f);

    /// <summary>A screen position as texture coordinates.</summary>
    public Vector2 GetUV(Vector3 brushPos)
    {
        var origin = rawImage is not null ? rawImage.Transform.Position : Vector3.Zero;
        if (m_renderMode != CanvasRenderMode.ScreenSpaceOverlay && m_uiCamera is { IsDestroyed: false } camera)
            origin = camera.WorldToScreenPoint(origin);
        return new((brushPos.X - origin.X) / m_rawImageSizeX + 0.5f, (brushPos.Y - origin.Y) / m_rawImageSizeY + 0.5f);
    }
}
