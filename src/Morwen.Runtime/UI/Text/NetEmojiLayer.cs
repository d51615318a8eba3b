using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Text;

/// <summary>
/// Draws the emoji of a link text from the emoji atlas, over the text and in its local space. The labels'
/// sprite shader samples one texture, so the cells named by the emoji quads' second texture coordinate are
/// drawn here, while the text's own quads for them stay in its mesh (for counting and links) but clear.
/// </summary>
public class NetEmojiLayer : Graphic
{
    public const string ObjectName = "EmojiLayer";

    /// <summary>The text whose emoji are drawn.</summary>
    public NetEmojiText? Owner;

    public override Texture? MainTexture =>
        EngineObject.IsAlive(NetEmojiText.EmojiSprite) ? NetEmojiText.EmojiSprite.Texture : null;

    /// <summary>A layer over <paramref name="owner"/>, covering its rectangle exactly and catching no pointer.</summary>
    public static NetEmojiLayer Create(NetEmojiText owner)
    {
        var obj = new SceneObject(ObjectName, owner.SceneObject.World);
        var rect = obj.AddComponent<UiRect>();
        rect.SetParent(owner.Rect, keepWorld: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = owner.Rect.Pivot;
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
        obj.Layer = owner.SceneObject.Layer;
        var layer = obj.AddComponent<NetEmojiLayer>();
        layer.Owner = owner;
        layer.RaycastTarget = false;
        return layer;
    }

    protected override void OnPopulateMesh(UiMesh target)
    {
        target.Clear();
        if (!EngineObject.IsAlive(Owner) || !EngineObject.IsAlive(NetEmojiText.EmojiSprite))
            return;
        var uv = NetEmojiText.EmojiSprite.UvRect;
        var alpha = (byte)Math.Clamp(MathF.Round(Owner.Color.A * 255), 0, 255);
        var tint = new Color32(255, 255, 255, alpha);
        var quads = Owner.EmojiQuads;
        for (var v = 0; v + 3 < quads.Count; v += 4)
            target.AddQuad(
                Cell(quads[v], uv, tint),
                Cell(quads[v + 1], uv, tint),
                Cell(quads[v + 2], uv, tint),
                Cell(quads[v + 3], uv, tint)
            );
    }

    // The cell's place in the atlas image, turned into the texture's coordinates.
    private static Vertex Cell(in Vertex quad, Engine.Mathematics.Rect uv, Color32 tint) =>
        new(quad.Position, new Vector2(uv.X + quad.Uv2.X * uv.Width, uv.Y + quad.Uv2.Y * uv.Height), tint);
}
