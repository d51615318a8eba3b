/*
 * Follows asset references in templates through a pack: source paths become stored addresses, and
 * the bundles they lie in become dependencies in the manifest. The first three tests use
 * SmallGame.Pack with its fake compiler, so they check the packer's own resolving. The last two
 * call the packer without a compiler argument and write their templates in the full component
 * form.
 */
using Morwen.Engine.Assets;
using Morwen.Packer.Bundles;

namespace Morwen.Tests.Packer;

public sealed class TemplateDependencyTests
{
    [Fact]
    public void Manifest_lists_the_bundles_that_templates_reference_directly()
    {
        using var folders = SmallGame.Make();
        Assert.Empty(SmallGame.Pack(folders).Errors);
        var manifest = BundleManifest.FromJson(folders.Entries(SmallGame.Manifest).Values.Single());
        // The lists are compared in order below, so the manifest must give the dependencies in a
        // stable order, here art before sound.
        var needs = manifest.Bundles.ToDictionary(b => b.Name, b => b.Dependencies);
        // The title inlines the badge, so it needs the badge's sound as well as its own art.
        Assert.Equal([SmallGame.Art, SmallGame.Sound], needs[SmallGame.View]);
        // The title takes in the badge but doesn't depend on the bundle the badge is stored in;
        // that bundle has its own need for the sound.
        Assert.Equal([SmallGame.Sound], needs[SmallGame.Parts]);
        Assert.Empty(needs[SmallGame.Art]);
        Assert.Empty(needs[SmallGame.Script]);
    }

    [Fact]
    public void Stored_template_holds_the_resolved_addresses()
    {
        using var folders = SmallGame.Make();
        Assert.Empty(SmallGame.Pack(folders).Errors);
        // The key is in lower case although the source is named Title.yaml, while the root object
        // inside keeps its name as written.
        var entry = folders.Entries(SmallGame.View)["assets/resourcesx/explorer/view/title/title.template"];
        var data = TemplateData.FromJson(entry);
        Assert.Equal("Title", data.Root.Name);
        // With the fake compiler the component type carries the asset's type and address, joined
        // by an at sign. The SVG source is addressed as a .sprite, and the YAML score as a .wav.
        Assert.Equal("Sprite@assets/resourcesx/explorer/art/ui/panel.sprite", data.Root.Components[0].Type);
        Assert.Equal(
            "AudioClip@assets/resourcesx/explorer/sound/ui/beep.wav",
            data.Root.Children[0].Components[0].Type
        );
    }

    [Fact]
    public void An_image_drawn_as_two_sprites_is_referenced_by_sprite_name()
    {
        using var folders = SmallGame.Make();
        folders.With(
            "art/ui/atlas.yaml",
            "sprites:\n  big:\n    file: panel.svg\n    size: [64, 64]\n  small:\n    file: panel.svg\n"
        );
        folders.With("templates/view/title/Title.yaml", "asset: art/ui/panel.svg#small\nasset: art/ui/panel.svg\n");
        var error = Assert.Single(SmallGame.Pack(folders).Errors);
        Assert.Equal(("templates/view/title/Title.yaml", 2), (error.File, error.Line));

        folders.With("templates/view/title/Title.yaml", "asset: art/ui/panel.svg#small\n");
        Assert.Empty(SmallGame.Pack(folders).Errors);
        var data = TemplateData.FromJson(folders.Entries(SmallGame.View).Values.Single());
        Assert.Equal("Sprite@assets/resourcesx/explorer/art/ui/small.sprite", data.Root.Components[0].Type);
    }

    [Fact]
    public void The_games_own_compiler_stores_addresses_and_gives_dependencies()
    {
        using var folders = SmallGame.Make();
        // The badge is written in the short form for the fake compiler, so it is removed before
        // the game's own compiler runs over the folder.
        folders.Delete("templates/parts/Badge.yaml");
        folders.With(
            "templates/view/title/Title.yaml",
            """
            name: Title
            components:
              - type: SpriteRenderer
                Sprite: {asset: art/ui/panel.svg}
            children:
              - name: Click
                components:
                  - type: AudioSource
                    Clip: {asset: sound/ui/beep.yaml}
            """
        );
        Assert.Empty(Morwen.Packer.Packer.Pack(folders.Game, folders.Out).Errors);

        var data = TemplateData.FromJson(folders.Entries(SmallGame.View).Values.Single());
        // A reference is stored as an object in the component's field, giving both the asset's
        // name and its bundle, so it can be loaded without the source path.
        var sprite = data.Root.Components[0].Fields["Sprite"]!;
        Assert.Equal("assets/resourcesx/explorer/art/ui/panel.sprite", (string?)sprite["$asset"]);
        Assert.Equal(SmallGame.Art, (string?)sprite["bundle"]);
        var clip = data.Root.Children[0].Components[0].Fields["Clip"]!;
        Assert.Equal("assets/resourcesx/explorer/sound/ui/beep.wav", (string?)clip["$asset"]);
        var manifest = BundleManifest.FromJson(folders.Entries(SmallGame.Manifest).Values.Single());
        Assert.Equal(
            [SmallGame.Art, SmallGame.Sound],
            manifest.Bundles.Single(b => b.Name == SmallGame.View).Dependencies
        );
    }

    [Fact]
    public void An_unknown_component_stops_the_pack_at_its_line()
    {
        using var folders = SmallGame.Make();
        folders.Delete("templates/parts/Badge.yaml");
        folders.With("templates/view/title/Title.yaml", "name: Title\ncomponents:\n  - type: NoSuchPart\n");
        var error = Assert.Single(Morwen.Packer.Packer.Pack(folders.Game, folders.Out).Errors);
        Assert.Equal(("templates/view/title/Title.yaml", 3), (error.File, error.Line));
        // Nothing was packed here before, so a failed pack must not even create the output folder.
        Assert.False(Directory.Exists(folders.Out));
    }
}
