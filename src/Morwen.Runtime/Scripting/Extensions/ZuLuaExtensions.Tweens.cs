using System.Globalization;
using Morwen.Engine.Animation;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.Tweening;
using Morwen.Engine.UI.Controls;

namespace Morwen.Runtime.Scripting.Extensions;

// Simple tweens and the skeletal UI graphic's tracks.
public static partial class ZuLuaExtensions
{
    /// <summary>Loops of the scale pulse: as good as endless.</summary>
    public const int ScaleLoops = 10000;

    /// <summary>Loops of the looping typed text.</summary>
    public const int TextLoops = 100000;

    /// <summary>Points along the curve between two path points.</summary>
    public const int PathResolution = 10;

    // The path tween's two points; each call overwrites them.
    private static readonly Vector3[] pathPoints = new Vector3[2];

    /// <summary>
    /// Kills the transform's tweens, sets scale 1, then scales evenly to <paramref name="value"/> over
    /// <paramref name="duration"/> seconds, linearly, <see cref="ScaleLoops"/> times of kind <paramref name="loopType"/>.
    /// </summary>
    public static void DoScale(this Component com, float value, float duration, int loopType)
    {
        var transform = com.Transform;
        Tweens.Kill(transform);
        transform.LocalScale = Vector3.One;
        transform.ScaleTo(value, duration).WithEase(Ease.Linear).WithLoops(ScaleLoops, (LoopType)loopType);
    }

    /// <summary>Pauses the label's tweens, clears it and types <paramref name="value"/> in, rich text kept whole.</summary>
    public static Tween DoText(this UiText label, string value, float duration, int loopType) =>
        DoText(label, value, duration).WithLoops(TextLoops, (LoopType)loopType);

    /// <summary>Pauses the label's tweens, clears it and types <paramref name="value"/> in once.</summary>
    public static Tween DoText(this UiText label, string value, float duration)
    {
        Tweens.Pause(label);
        label.Text = "";
        return label.TypeText(value, duration, richText: true, ScrambleMode.None);
    }

    /// <summary>
    /// Pauses the label's tweens, then counts from <paramref name="from"/> to <paramref name="to"/>, showing the
    /// integer nearest each step as decimal text. The tween's target is the label.
    /// </summary>
    public static Tween DoNumber(this UiText label, int from, int to, float duration)
    {
        Tweens.Pause(label);
        var tween = Tweens.Float(
            from,
            to,
            duration,
            value => label.Text = ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture)
        );
        tween.Target = label;
        return tween;
    }

    /// <summary>
    /// Moves in local space along a curve through (local x + <paramref name="x"/>, local y + <paramref name="y"/>, 0)
    /// to <paramref name="endPos"/>.
    /// </summary>
    public static Tween DoPathAni(this Transform transform, float duration, Vector3 endPos, float x, float y)
    {
        var local = transform.LocalPosition;
        pathPoints[0] = new Vector3(local.X + x, local.Y + y, 0);
        pathPoints[1] = endPos;
        return transform.LocalPathTo(pathPoints, duration, PathType.CatmullRom, PathMode.Full3D, PathResolution);
    }

    /// <summary>
    /// Sets the slider to <paramref name="value"/> and moves it linearly to <paramref name="toValue"/>, then runs
    /// <paramref name="complete"/>. Null for a missing slider.
    /// </summary>
    // The tween has no target, so a slider destroyed on the way stops taking steps but complete still runs.
    public static Tween? DoSlider(this Slider slider, float value, float toValue, float duration, Action? complete)
    {
        if (!IsLive(slider))
            return null;
        slider.Value = value;
        var tween = Tweens
            .Float(
                value,
                toValue,
                duration,
                step =>
                {
                    if (IsLive(slider))
                        slider.Value = step;
                }
            )
            .WithEase(Ease.Linear);
        if (complete is not null)
            tween.WhenCompleted(complete);
        return tween;
    }

    /// <summary>Sets animation <paramref name="name"/> on <paramref name="track"/> of the object's skeletal UI graphic now.</summary>
    public static void SetAni(this Component com, int track, string name, bool loop)
    {
        if (Tracks(com) is { } tracks)
            tracks.SetAnimation(track, name, loop);
    }

    /// <summary>Queues animation <paramref name="name"/> on <paramref name="track"/>, <paramref name="delay"/> seconds on.</summary>
    public static void PlayAni(this Component com, int track, string name, bool loop, float delay)
    {
        if (Tracks(com) is { } tracks)
            tracks.AddAnimation(track, name, loop, delay);
    }

    private static SkeletonTracks? Tracks(Component com) =>
        IsLive(com) && com.SceneObject.GetComponent<CutoutGraphic>() is { } graphic ? graphic.Tracks : null;
}
