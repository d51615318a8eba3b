using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Animation;

/// <summary>
/// A clip tied to the objects below one root: each curve's target is found once by its path. Applying writes
/// the clip's values at a time, blended by a weight with what the objects hold now, so that a second clip
/// applied on top of a first fades between them. Targets that are missing are skipped.
/// </summary>
internal sealed class ClipBinding
{
    private readonly Transform?[] curveTargets;
    private readonly SpriteRenderer?[] spriteTargets;

    public ClipBinding(AnimationClip clip, Transform root)
    {
        Clip = clip;
        Root = root;
        curveTargets = new Transform?[clip.Curves.Count];
        for (var i = 0; i < curveTargets.Length; i++)
            curveTargets[i] = Find(root, clip.Curves[i].Path);
        spriteTargets = new SpriteRenderer?[clip.SpriteTracks.Count];
        for (var i = 0; i < spriteTargets.Length; i++)
            spriteTargets[i] = Find(root, clip.SpriteTracks[i].Path)?.GetComponent<SpriteRenderer>();
    }

    public AnimationClip Clip { get; }
    public Transform Root { get; }

    /// <summary>Writes the clip at <paramref name="localTime"/> seconds; weight 1 replaces, less fades toward it.</summary>
    public void Apply(float localTime, float weight)
    {
        if (!(weight > 0))
            return;
        weight = Math.Min(weight, 1);
        var curves = Clip.Curves;
        for (var i = 0; i < curveTargets.Length; i++)
        {
            if (curveTargets[i] is not { IsDestroyed: false } target)
                continue;
            var curve = curves[i];
            Write(target, curve.Property, curve.Curve.Evaluate(localTime), weight);
        }
        // Sprites and active flags cannot blend: the heavier clip wins.
        if (weight < 0.5f)
            return;
        var tracks = Clip.SpriteTracks;
        for (var i = 0; i < spriteTargets.Length; i++)
            if (spriteTargets[i] is { IsDestroyed: false } renderer)
                renderer.Sprite = tracks[i].Evaluate(localTime);
    }

    private static void Write(Transform target, AnimatedProperty property, float value, float weight)
    {
        switch (property)
        {
            case <= AnimatedProperty.PositionZ:
                target.LocalPosition = Blend(
                    target.LocalPosition,
                    property - AnimatedProperty.PositionX,
                    value,
                    weight
                );
                break;
            case <= AnimatedProperty.RotationZ:
                target.LocalEulerAngles = BlendAngle(
                    target.LocalEulerAngles,
                    property - AnimatedProperty.RotationX,
                    value,
                    weight
                );
                break;
            case <= AnimatedProperty.ScaleZ:
                target.LocalScale = Blend(target.LocalScale, property - AnimatedProperty.ScaleX, value, weight);
                break;
            case <= AnimatedProperty.ColorA:
                WriteColor(target, property - AnimatedProperty.ColorR, value, weight);
                break;
            case AnimatedProperty.Active:
                if (weight >= 0.5f)
                    target.SceneObject.SetActive(value >= 0.5f);
                break;
        }
    }

    private static void WriteColor(Transform target, int channel, float value, float weight)
    {
        var obj = target.SceneObject;
        if (obj.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Color = BlendChannel(sprite.Color, channel, value, weight);
        else if (obj.GetComponent<ITintable>() is { } tinted)
            tinted.Color = BlendChannel(tinted.Color, channel, value, weight);
    }

    private static Color BlendChannel(Color color, int channel, float value, float weight) =>
        channel switch
        {
            0 => color with { R = Lerp(color.R, value, weight) },
            1 => color with { G = Lerp(color.G, value, weight) },
            2 => color with { B = Lerp(color.B, value, weight) },
            _ => color with { A = Lerp(color.A, value, weight) },
        };

    private static Vector3 Blend(Vector3 current, int axis, float value, float weight)
    {
        current[axis] = Lerp(current[axis], value, weight);
        return current;
    }

    // Angles fade the short way round, so 350 to 10 passes through 0.
    private static Vector3 BlendAngle(Vector3 current, int axis, float value, float weight)
    {
        if (weight >= 1)
        {
            current[axis] = value;
            return current;
        }
        var delta = ((value - current[axis]) % 360 + 540) % 360 - 180;
        current[axis] += delta * weight;
        return current;
    }

    private static float Lerp(float from, float to, float weight) => weight >= 1 ? to : from + (to - from) * weight;

    private static Transform? Find(Transform root, string path) => path.Length == 0 ? root : root.Find(path);
}
