using Morwen.Engine.Assets;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Animation;

/// <summary>
/// A sprite placed on a slot's bone: offset in world units, rotation in degrees and scale in the bone's space,
/// drawn around the sprite's pivot. A stored skeleton names its sprite by bundle and asset; it is found when
/// the part is first shown.
/// </summary>
public sealed class SkeletonPart(string name)
{
    private Sprite? sprite;
    private bool looked;

    public string Name { get; } = name;

    public float X { get; init; }
    public float Y { get; init; }
    public float Rotation { get; init; }
    public float ScaleX { get; init; } = 1;
    public float ScaleY { get; init; } = 1;
    public Color Color { get; init; } = Color.White;

    /// <summary>The bundle and listed name of the sprite, for parts read from a bundle.</summary>
    public string SpriteBundle { get; init; } = "";
    public string SpriteAsset { get; init; } = "";

    /// <summary>The picture; null when it names nothing loaded.</summary>
    public Sprite? Sprite
    {
        get
        {
            if (!EngineObject.IsAlive(sprite) && !looked && SpriteAsset.Length > 0)
            {
                // Looked up once: a part whose sprite is missing stays empty rather than searching every frame.
                looked = true;
                sprite = Template.Resolver.Resolve(SpriteBundle, SpriteAsset, typeof(Sprite)) as Sprite;
            }
            return EngineObject.IsAlive(sprite) ? sprite : null;
        }
        init => sprite = value;
    }

    /// <summary>Looks the sprite up again on next use, after the bundle holding it was opened.</summary>
    public void Forget()
    {
        if (SpriteAsset.Length > 0)
        {
            sprite = null;
            looked = false;
        }
    }
}
