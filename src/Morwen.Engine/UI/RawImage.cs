using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;

namespace Morwen.Engine.UI;

/// <summary>Shows a whole texture (a render texture, a downloaded picture) or a part of it over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    private Texture? texture;
    private Rect uvRect = WholeTexture;

    public Texture? Texture
    {
        get => texture;
        set
        {
            if (texture == value)
                return;
            texture = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The part of the texture shown, in texture coordinates 0..1 from the bottom left.</summary>
    public Rect UvRect
    {
        get => uvRect;
        set
        {
            if (uvRect == value)
                return;
            uvRect = value;
            SetVerticesDirty();
        }
    }

    public override Texture? MainTexture => texture is { IsDestroyed: false } ? texture : null;

    protected override void OnPopulateMesh(UiMesh target)
    {
        target.Clear();
        AddRectQuad(target, Rect.Rect, uvRect, Color.ToColor32());
    }
}
