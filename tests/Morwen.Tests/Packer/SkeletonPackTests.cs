/*
 * Packs a small game with one skeleton source added and reads the result back, both as a stored
 * skeleton and through the manifest. The faulty variants are made by replacing one piece of the
 * same YAML text, and each must give exactly one error.
 */
using System.Text;
using Morwen.Engine.Animation;

namespace Morwen.Tests.Packer;

public class SkeletonPackTests
{
    private const string Skeleton = """
        bones:
          - name: root
          - { name: body, parent: root, y: 0.5 }
        slots:
          - { name: body, bone: body, part: body }
        skins:
          - name: default
            parts:
              - { slot: body, name: body, sprite: art/ui/panel.svg }
        motions:
          - name: Idle
            duration: 1
            bones:
              - { bone: body, property: Rotate, keys: [[0, 0], [0.5, 5], [1, 0]] }
            events:
              - { time: 0.5, name: OnStringEvent, type: String, string: "step" }
        """;

    [Fact]
    public void A_skeleton_source_packs_as_json_naming_its_sprites_in_their_bundle()
    {
        using var folders = SmallGame.Make().With("models/hero.skeleton.yaml", Skeleton);

        Assert.Empty(SmallGame.Pack(folders).Errors);

        // The entry's key is the source path in lower case under the asset root, without the .yaml
        // ending.
        var entry = folders.Entries("explorer_models")["assets/resourcesx/explorer/models/hero.skeleton"];
        var definition = SkeletonReader.Read(entry, "hero");
        // Slot 0 is the only slot. The part's source path has become a bundle and an asset name,
        // which is what the engine needs to load the sprite.
        var part = definition.DefaultSkin!.GetPart(0, "body")!;
        Assert.Equal(SmallGame.Art, part.SpriteBundle);
        Assert.Equal("assets/resourcesx/explorer/art/ui/panel.sprite", part.SpriteAsset);
        Assert.Equal("step", definition.FindMotion("Idle")!.Events[0].String);
        var manifest = Encoding.UTF8.GetString(folders.Entries(SmallGame.Manifest).Values.Single());
        // Spaces and newlines are taken out so that the check doesn't depend on how the JSON is
        // laid out.
        Assert.Contains(
            """{"name":"explorer_models","dependencies":["explorer_art_ui"]}""",
            manifest.Replace(" ", "").Replace("\n", "")
        );
    }

    /// <summary>
    /// The first path doesn't exist at all. The second is a real source of the small game, but a
    /// text file, so existing is not enough to be taken as a sprite.
    /// </summary>
    [Theory]
    [InlineData("art/ui/missing.svg", 9, "names no sprite")]
    [InlineData("data/a.txt", 9, "names no sprite")]
    public void A_part_naming_no_sprite_is_refused_with_its_line(string sprite, int line, string reason)
    {
        using var folders = SmallGame
            .Make()
            .With("models/hero.skeleton.yaml", Skeleton.Replace("art/ui/panel.svg", sprite));

        var error = Assert.Single(SmallGame.Pack(folders).Errors);
        Assert.Equal("models/hero.skeleton.yaml", error.File);
        Assert.Equal(line, error.Line);
        Assert.Contains(reason, error.Reason);
    }

    [Fact]
    public void A_skeleton_the_engine_cannot_pose_is_refused()
    {
        using var folders = SmallGame
            .Make()
            .With("models/hero.skeleton.yaml", Skeleton.Replace("parent: root", "parent: hip"));

        // No bone is called hip, so the body's parent can't be found, and the reason has to give
        // the missing name.
        var error = Assert.Single(SmallGame.Pack(folders).Errors);
        Assert.Contains("hip", error.Reason);
    }
}
