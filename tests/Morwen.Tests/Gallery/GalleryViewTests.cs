/*
 * Drives the sample game's gallery window the way a player would, by clicking its controls and
 * reading back labels and scene state. The fixture packs the game once for the class, while every
 * test opens its own game and window through OpenGallery. ClickOn turns an object path into a
 * screen point and sends real pointer input. Find and Shown then read the components that the
 * click should have changed. The window sits on the canvas, but its stage with the hero lives in
 * the world, so the two are looked up under different roots.
 */
using Morwen.App.Gallery;
using Morwen.App.Hosting;
using Morwen.App.Tours;
using Morwen.Engine.Animation;
using Morwen.Engine.Rendering.Particles;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Gallery;

public sealed class GalleryViewTests(PackedSampleGame pack) : IClassFixture<PackedSampleGame>
{
    /// <summary>
    /// Path prefix of the window, ending in a slash; labels and other controls are found through it
    /// as well as buttons.
    /// </summary>
    private const string Button = "Screen/GalleryView/";
    private const string Hero = "Stage/Hero";

    /// <summary>
    /// Order matters: the app's components are registered before the template that uses them is
    /// instantiated. Two frames then pass so that the window can start up and lay itself out before
    /// anything is clicked. The caller disposes the game.
    /// </summary>
    private TestGame OpenGallery()
    {
        var game = TestGame.Start();
        AppComponents.Register();
        pack.OpenGallery(game.Loop);
        game.StepFrames(2);
        return game;
    }

    /// <summary>
    /// Fails with the given reason when the path yields no screen point, rather than clicking at a
    /// wrong place. The pointer is moved there before the click, and a step follows so that its
    /// effects are visible to the caller.
    /// </summary>
    private static void ClickOn(TestGame game, string path)
    {
        var point = TourTargets.ScreenPointOf(game.Loop, path, out var reason);
        Assert.True(point.HasValue, reason);
        game.Enqueue(Morwen.Engine.Input.InputEvent.Move(point.Value));
        game.Click(point.Value);
        game.Step();
    }

    /// <summary>
    /// Meant for paths that must exist: a missing object ends the test with a null reference.
    /// </summary>
    private static T Find<T>(TestGame game, string path)
        where T : Component => game.World.Find(path)!.GetComponent<T>()!;

    private static string Shown(TestGame game, string path) => Find<UiText>(game, path).Text;

    [Fact]
    public void The_stage_leaves_the_canvas_for_the_world_and_follows_the_window()
    {
        using var game = OpenGallery();
        var stage = game.World.Find("Stage")!;
        // No parent means the stage has become a root object of the world, out of the canvas it
        // was packed under.
        Assert.Null(stage.Transform.Parent);
        Assert.Equal(Layers.Default, game.World.Find(Hero)!.Layer);
        Assert.True(stage.ActiveInHierarchy);

        // Windows are hidden and shown again through their canvas group.
        var window = game.World.Find("Screen/GalleryView")!;
        // The group is added by the test and its alpha changed directly. The stage isn't below the
        // window, so it has to notice the change itself, which takes a step.
        var group = window.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        game.Step();
        Assert.False(stage.ActiveSelf);
        group.Alpha = 1;
        game.Step();
        Assert.True(stage.ActiveSelf);

        // Destroying the window must take the stage along even though it is no longer a child of
        // it.
        window.Destroy();
        game.Step();
        Assert.Null(game.World.Find("Stage"));
        game.AssertNoErrors();
    }

    [Fact]
    public void Motion_buttons_switch_the_hero_and_an_attack_hands_back_to_idle()
    {
        using var game = OpenGallery();
        var hero = Find<CutoutRenderer>(game, Hero);
        ClickOn(game, Button + "Run");
        Assert.Equal("Run", hero.Tracks!.GetCurrent(0)!.Motion.Name);
        Assert.Equal("Motion 动作: Run", Shown(game, Button + "StageFrame/Motion"));

        ClickOn(game, Button + "Attack");
        Assert.Equal("Attack_1", hero.Tracks.GetCurrent(0)!.Motion.Name);
        // The wait is taken from the motion's own duration plus half a second, so the check holds
        // if the attack's length changes.
        var attack = hero.Definition!.FindMotion("Attack_1")!.Duration;
        game.Step(attack + 0.5f);
        Assert.Equal("Idle", hero.Tracks.GetCurrent(0)!.Motion.Name);

        ClickOn(game, Button + "Death");
        // Unlike an attack, death doesn't return to idle: it is still the current motion after
        // five seconds.
        game.Step(5);
        Assert.Equal("Death", hero.Tracks.GetCurrent(0)!.Motion.Name);
        game.AssertNoErrors();
    }

    [Fact]
    public void The_skin_button_steps_through_the_skins_and_swaps_the_parts()
    {
        using var game = OpenGallery();
        var hero = Find<CutoutRenderer>(game, Hero);
        // Taken before the first click, as the starting look that both later skins are compared
        // with.
        var hair = HairSprite(hero);
        ClickOn(game, Button + "ChangeSkin");
        Assert.Equal("cinnabar", hero.Skeleton!.Skin!.Name);
        Assert.NotEqual(hair, HairSprite(hero));
        Assert.Equal("Skin 皮肤: cinnabar", Shown(game, Button + "StageFrame/Skin"));
        ClickOn(game, Button + "ChangeSkin");
        Assert.Equal("jade", hero.Skeleton.Skin!.Name);
        // The second skin has the starting hair sprite, so the part put in by "cinnabar" must have
        // been replaced again.
        Assert.Equal(hair, HairSprite(hero));
    }

    /// <summary>
    /// Names the sprite now in the slot called "hair", which changes with the skin. A skeleton
    /// without that slot throws, so a renamed slot can't pass as an unchanged sprite.
    /// </summary>
    private static string HairSprite(CutoutRenderer hero)
    {
        foreach (var slot in hero.Skeleton!.Slots)
            if (slot.Definition.Name == "hair")
                return slot.Part!.SpriteAsset;
        throw new InvalidOperationException("the hero has no hair slot");
    }

    [Fact]
    public void The_controls_show_what_they_were_set_to()
    {
        using var game = OpenGallery();
        const string Controls = Button + "Controls/";
        Assert.Equal("Sound on 音效开", Shown(game, Controls + "Sound/Label"));
        ClickOn(game, Controls + "Sound/Box");
        Assert.Equal("Sound off 音效关", Shown(game, Controls + "Sound/Label"));

        // The slider starts at 4 of 0..10; the label and bar show the share of the range.
        Assert.Equal("Volume 音量 40%", Shown(game, Controls + "Level/Value"));
        // Sets the value directly instead of dragging: 7 in 0..10 is a share of 0.7, shown as 70%
        // and as the bar's fill.
        Find<Slider>(game, Controls + "Volume").Value = 7;
        Assert.Equal("Volume 音量 70%", Shown(game, Controls + "Level/Value"));
        Assert.Equal(0.7f, Find<Image>(game, Controls + "Level/Fill").FillAmount, 5);

        var speed = Find<Dropdown>(game, Controls + "Speed");
        Assert.Equal(3, speed.Options.Count);
        Assert.Equal("Calm 平静", Shown(game, Controls + "Speed/Caption"));
        // Index 2 is the last of the three options; choosing it must reach the particles on the
        // stage, outside the window.
        speed.Value = 2;
        Assert.Equal(60, Find<ParticleSystem>(game, "Stage/Sparks").EmissionRate);
    }
}
