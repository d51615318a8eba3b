/*
 * Checks what the different kinds of tween write: rotations, paths, shakes and the shortcuts for
 * sprites, materials, sound and cameras. Each test starts a game with a fixed step, makes its
 * tweens, steps to known times and reads the values on the target. Where an exact value is read
 * partway, the ease is linear, so the share of time passed is also the share of the way covered.
 */
using Morwen.Engine.Audio;
using Morwen.Engine.Rendering;
using Morwen.Engine.Tweening;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Tweening;

public sealed class TweenKindTests
{
    private const float Frame = 0.25f;
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Each turn starts at 0 and is read halfway. Fast takes the short way to 270, which is -90, so
    /// halfway is -45, read as 315. FastBeyond360 turns the full 540 and stands at 270. The two add
    /// modes take the value as a turn: -90 gives -45, again 315.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 270f, 315f)]
    [InlineData(RotateMode.FastBeyond360, 540f, 270f)]
    [InlineData(RotateMode.WorldAxisAdd, 180f, 90f)]
    [InlineData(RotateMode.LocalAxisAdd, -90f, 315f)]
    public void Rotations_turn_the_way_their_mode_says(RotateMode mode, float endZ, float halfwayZ)
    {
        using var game = TestGame.Start(step: Frame);
        var t = game.Create().Transform;
        t.RotateTo(new Vector3(0, 0, endZ), 1, mode).WithEase(Ease.Linear);
        game.StepFrames(2);
        Assert.Equal(halfwayZ, t.EulerAnglesWorld.Z, 0.01f);
    }

    [Fact]
    public void Incremental_rotation_loops_add_their_turn()
    {
        using var game = TestGame.Start(step: Frame);
        var t = game.Create().Transform;
        t.LocalRotateTo(new Vector3(0, 0, 100), 0.5f, RotateMode.FastBeyond360)
            .WithEase(Ease.Linear)
            .WithLoops(3, LoopType.Incremental);
        // Six frames are 1.5 s, or three loops of 0.5 s. Each loop starts where the last one
        // ended: 100, 200, 300.
        game.StepFrames(6);
        Assert.Equal(300, t.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void A_path_starts_where_the_object_is_walks_evenly_and_can_face_along_it()
    {
        using var game = TestGame.Start(step: Frame);
        var t = game.Create().Transform;
        t.Position = new Vector3(0, 0, 5);
        // The object's own position becomes the first point, which gives two legs of 10 units. At
        // 20 units a second each frame covers 5, so three frames end 5 units up the second leg.
        var tween = t.PathTo([new Vector3(10, 0, 5), new Vector3(10, 10, 5)], 1, mode: PathMode.Sidescroller2D)
            .WithEase(Ease.Linear);
        // Facing comes from a point slightly ahead on the path. The distance is small so that this
        // point lies on the same leg as the object when the test looks.
        tween.LookAhead = 0.01f;

        game.StepFrames(1);
        Assert.Equal(new Vector3(5, 0, 5), t.Position);
        // In this mode the object's right axis points along the path.
        Assert.Equal(1, t.Right.X, Tolerance);
        game.StepFrames(2);
        Assert.Equal(new Vector3(10, 5, 5), t.Position);
        Assert.Equal(1, t.Right.Y, Tolerance);
        game.Step();
        Assert.Equal(new Vector3(10, 10, 5), t.Position);
    }

    [Fact]
    public void A_curved_path_passes_through_its_points()
    {
        // The curve is a little over 10 units long, so 200 frames put the samples about 0.05 apart
        // and one of them falls close to the corner.
        using var game = TestGame.Start(step: 1f / 200);
        var t = game.Create().Transform;
        var corner = new Vector3(3, 4, 0);
        t.LocalPathTo([corner, new Vector3(6, 0, 0)], 1, PathType.CatmullRom).WithEase(Ease.Linear);
        var nearest = float.MaxValue;
        for (var i = 0; i < 200; i++)
        {
            game.Step();
            nearest = MathF.Min(nearest, Vector3.Distance(t.LocalPosition, corner));
            Assert.True(float.IsFinite(t.LocalPosition.X));
        }
        Assert.True(nearest < 0.05f, $"closest {nearest}");
        Assert.Equal(new Vector3(6, 0, 0), t.LocalPosition);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_on_its_axes_and_ends_in_place()
    {
        using var game = TestGame.Start(step: 1f / 60);
        var origin = new Vector3(1, 2, 3);
        var value = origin;
        // The 0.6 s take 36 frames of 1/60 s, the length of the loop below. Z has a strength of 9
        // but is left out of the axes, so it must not move at all.
        var shake = Tweens.Shake(() => value, v => value = v, 0.6f, new Vector3(0.15f, 0.3f, 9), vibrato: 10);
        shake.Axes = AxisConstraint.X | AxisConstraint.Y;
        var moved = false;
        for (var i = 0; i < 36; i++)
        {
            game.Step();
            var offset = value - origin;
            // The small extra allows for rounding when the origin is added and taken away again.
            Assert.InRange(MathF.Abs(offset.X), 0, 0.15f + 1e-5f);
            Assert.InRange(MathF.Abs(offset.Y), 0, 0.3f + 1e-5f);
            Assert.Equal(origin.Z, value.Z);
            moved |= offset.LengthSquared() > 1e-4f;
        }
        // Without this check a shake that did nothing would pass.
        Assert.True(moved);
        Assert.Equal(origin, value);
    }

    [Fact]
    public void Shortcuts_tween_sprites_materials_sound_and_cameras()
    {
        using var game = TestGame.Start(step: Frame);
        var sprite = game.Create<SpriteRenderer>();
        sprite.Color = new Color(0.2f, 0.4f, 0.6f, 1);
        // A fade changes alpha alone, so the other three parts of the colour must come through as
        // they were.
        sprite.FadeTo(0, 1).WithEase(Ease.Linear);
        var tinted = game.Create<SpriteRenderer>();
        tinted.ColorTo(new Color(0, 0, 0, 0), 1).WithEase(Ease.Linear);
        var material = new Material(BuiltInShaders.Sprite);
        // Nothing has set _Flash before, and 0.5 halfway to 1 means that the tween starts from 0.
        material.FloatTo("_Flash", 1, 1).WithEase(Ease.Linear);
        material.ColorTo(new Color(1, 0, 0), 1, "_Tint");
        var source = game.Create<AudioSource>();
        source.VolumeTo(0.25f, 1);
        var camera = game.Create<Camera>();
        camera.OrthographicSizeTo(10, 1);
        var counted = new List<float>();
        Tweens.Float(0, 100, 1, counted.Add).WithEase(Ease.Linear);

        game.StepFrames(2);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), sprite.Color);
        Assert.Equal(0.5f, tinted.Color.R, Tolerance);
        Assert.Equal(0.5f, material.GetFloat("_Flash"), Tolerance);

        game.StepFrames(2);
        Assert.Equal(0, sprite.Color.A);
        Assert.Equal(new Color(1, 0, 0), material.Properties.TryGet("_Tint", out var tint) ? tint.Color : default);
        Assert.Equal(0.25f, source.Volume);
        Assert.Equal(10, camera.OrthographicSize);
        // The setter runs once per frame and not on creation, or the list would begin with 0.
        Assert.Equal([25f, 50f, 75f, 100f], counted);
    }
}
