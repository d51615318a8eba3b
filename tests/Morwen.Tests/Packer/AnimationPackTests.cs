/*
 * Packs a small game with two sprites, two clips, an animator graph and a hero template, then
 * checks the result from both ends. One test opens the packed bundles, creates the hero and
 * follows its animation through time. The other plants a single fault in one source file and
 * expects the packer to name that file, the line and the reason. Both start from the same folder
 * set, so the texts below serve as working input and as the base for the faults, and their line
 * breaks matter to the expected line numbers.
 */
using Morwen.Engine.Animation;
using Morwen.Engine.Assets;
using Morwen.Engine.Rendering;
using Morwen.Tests.Engine.Animation;
using Morwen.Tests.Harness;
using SkiaSharp;

namespace Morwen.Tests.Packer;

public class AnimationPackTests
{
    private const string Models = "explorer_models";
    private const string Views = "explorer_view_hero";

    // Idle nods the body up and down and swaps its sprite halfway; Hit plays once and calls OnHit at 0.2 s.
    private const string IdleClip = """
        wrap: Loop
        length: 1
        curves:
          - { path: Body, property: PositionY, keys: [[0, 0], [0.5, 2], [1, 0]] }
        sprites:
          - path: Body
            keys:
              - { time: 0, sprite: art/hero/a.png }
              - { time: 0.5, sprite: art/hero/b.png }
        """;

    /// <summary>
    /// No length is given, so the clip lasts until its last key at 0.4 s.
    /// </summary>
    private const string HitClip = """
        curves:
          - { path: Body, property: PositionX, keys: [[0, 0], [0.4, 4]] }
        events:
          - { time: 0.2, name: OnHit, type: Int, int: 7 }
        """;

    /// <summary>
    /// Attack_1 needs both Hit and Fight. Fight is true by default, so setting the trigger is
    /// enough. The way back has an exit time of 1 and no fade, so Idle returns once the hit has
    /// played through.
    /// </summary>
    private const string Graph = """
        parameters:
          - { name: Fight, type: Bool, default: true }
          - { name: Hit, type: Trigger }
        layers:
          - name: Base
            default: Idle
            states:
              - name: Idle
                tag: Still
                clip: models/Idle.clip.yaml
                transitions:
                  - to: Attack_1
                    conditions: [{ parameter: Hit }, { parameter: Fight }]
              - name: Attack_1
                clip: models/Hit.clip.yaml
                transitions:
                  - { to: Idle, exitTime: 1, fade: 0 }
        """;

    /// <summary>
    /// The Animator sits on the root and moves Body, which the clips name by path. Banner plays Hit
    /// without a graph, and only when told to.
    /// </summary>
    private const string Hero = """
        name: Hero
        components:
          - type: Animator
            Graph: {asset: models/hero.animator.yaml}
        children:
          - name: Body
            components:
              - type: SpriteRenderer
          - name: Banner
            components:
              - type: ClipPlayer
                PlayAutomatically: false
                Clips: [{asset: models/Hit.clip.yaml}]
        """;

    /// <summary>
    /// A fresh set of folders for each caller, who disposes it. A later With on the same path
    /// replaces the file, which is how the faults are planted.
    /// </summary>
    private static PackFolders Game() =>
        new PackFolders()
            .With("settings.yaml", "name: Small\npack:\n  pixelsPerUnit: 100\n")
            .With("art/hero/a.png", TestArt.SolidPng(4, 4, SKColors.Red))
            .With("art/hero/b.png", TestArt.SolidPng(4, 4, SKColors.Blue))
            .With("models/Idle.clip.yaml", IdleClip)
            .With("models/Hit.clip.yaml", HitClip)
            .With("models/hero.animator.yaml", Graph)
            .With("templates/view/hero/Hero.yaml", Hero);

    [Fact]
    public void A_packed_hero_takes_its_graph_and_clips_from_bundles_and_plays_them()
    {
        using var folders = Game();
        Assert.Empty(Morwen.Packer.Packer.Pack(folders.Game, folders.Out).Errors);
        using var game = TestGame.Start();
        // Bundle names follow the folders: art/hero becomes explorer_art_hero, and the template
        // under view/hero ends up in explorer_view_hero.
        var bundles = new[] { "explorer_art_hero", Models, Views };
        foreach (var name in bundles)
            AssetBundle.Open(Path.Combine(folders.Out, name));
        try
        {
            var art = AssetBundle.FindOpen("explorer_art_hero")!;
            var hero = AssetBundle.FindOpen(Views)!.LoadAsset<Template>("Hero")!.Instantiate(world: game.World);
            // The listener goes on the object that has the Animator, to receive the events of its
            // clips.
            var listener = hero.AddComponent<ClipTests.EventListener>();
            var animator = hero.GetComponent<Animator>()!;
            var body = hero.Transform.Find("Body")!;
            var sprite = body.GetComponent<SpriteRenderer>()!;

            Assert.Equal("hero", animator.Graph!.Name);
            game.Step(0.25f);
            Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
            Assert.Equal(1, body.LocalPosition.Y, 1e-3f); // halfway up the straight line to 2
            Assert.Same(art.LoadAsset<Sprite>("a"), sprite.Sprite);
            // The clip is now at 0.75 s, past the sprite key at 0.5 s.
            game.Step(0.5f);
            Assert.Same(art.LoadAsset<Sprite>("b"), sprite.Sprite);

            animator.SetTrigger("Hit");
            // 0.3 s lies after the event at 0.2 s and before the clip's end at 0.4 s, so the state
            // is still Attack_1 and OnHit has been called.
            game.Step(0.3f); // the hit lasts 0.4 s, to its last key
            Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Attack_1"));
            Assert.Contains("OnHit", listener.Seen);
            game.Step(0.3f);
            Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
            var banner = hero.Transform.Find("Banner")!.GetComponent<ClipPlayer>()!;
            Assert.True(banner.Play("Hit"));
            Assert.Equal(0.4f, banner.Current!.Length);
            game.AssertNoErrors();
        }
        finally
        {
            // Open bundles are found by name from anywhere, so they are unloaded even after a
            // failed assertion; otherwise they would stay open for later tests.
            foreach (var name in bundles)
                AssetBundle.FindOpen(name)?.Unload(true);
        }
    }

    [Theory]
    [InlineData("models/hero.animator.yaml", "models/Idle.clip.yaml", "models/Gone.clip.yaml", 10, "names no clip")]
    [InlineData("models/hero.animator.yaml", "- to: Attack_1", "- to: Attack_9", 12, "Attack_9")]
    [InlineData("models/hero.animator.yaml", "{ parameter: Fight }", "{ parameter: Fright }", 13, "Fright")]
    [InlineData("models/hero.animator.yaml", "{ parameter: Hit }", "{ parameter: Hit, mode: Greater }", 13, "Trigger")]
    [InlineData("models/hero.animator.yaml", "default: Idle", "default: Sleep", 5, "Sleep")]
    [InlineData("models/Idle.clip.yaml", "art/hero/b.png", "art/hero/c.png", 9, "names no sprite")]
    [InlineData("models/Idle.clip.yaml", "[1, 0]]", "[0.2, 0]]", 4, "time order")]
    [InlineData("models/Hit.clip.yaml", "type: Int", "type: Long", 4, "Long")]
    [InlineData("models/Hit.clip.yaml", "property: PositionX", "property: Width", 2, "Width")]
    public void Faulty_clips_and_graphs_are_refused_with_their_line(
        string file,
        string good,
        string bad,
        int line,
        string reason
    )
    {
        using var folders = Game();
        var source = File.ReadAllText(Path.Combine(folders.Game, file));
        // Guards the case itself: if the text to replace were gone, the source would stay
        // faultless and the test would fail for a misleading reason.
        Assert.Contains(good, source);
        folders.With(file, source.Replace(good, bad));

        // One fault must give exactly one error, with no follow-up errors from files that use the
        // faulty one.
        var error = Assert.Single(Morwen.Packer.Packer.Pack(folders.Game, folders.Out).Errors);

        Assert.Equal((file, line), (error.File, error.Line));
        Assert.Contains(reason, error.Reason);
    }
}
