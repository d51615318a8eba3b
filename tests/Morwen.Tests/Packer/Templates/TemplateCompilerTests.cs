/*
 * Compiles template YAML held in strings and checks the stored data, the objects instantiated from
 * it, and the error for each kind of fault. Compile hands the text to a new TemplateCompiler,
 * which asks FakeSources for asset addresses and nested templates. The engine side needs the same
 * component types, so the constructor puts them into the static Template.ComponentTypes and
 * Dispose puts the former value back. OneSprite stands in for bundle loading when an instance is
 * made.
 */
using Morwen.Engine.Assets;
using Morwen.Engine.Assets.Templates;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Packer;
using Morwen.Packer.Templates;
using Morwen.Tests.Engine.Assets;

namespace Morwen.Tests.Packer.Templates;

public sealed class TemplateCompilerTests : IDisposable
{
    /// <summary>
    /// The engine's own components plus two test types. Both the compiler and the engine's Template
    /// use this set, so a type name means the same when compiling and when instantiating.
    /// </summary>
    private static readonly ComponentTypes Types = new ComponentTypes()
        .AddAssembly(typeof(Component).Assembly)
        .Add(typeof(TemplateProbe))
        .Add(typeof(TemplatePart));

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so assets and nested templates
    /// added by one case aren't seen by the next.
    /// </summary>
    private readonly FakeSources sources = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the value from before
    /// the test's own types are set.
    /// </summary>
    private readonly ComponentTypes savedTypes = Template.ComponentTypes;

    public TemplateCompilerTests() => Template.ComponentTypes = Types;

    public void Dispose() => Template.ComponentTypes = savedTypes;

    /// <summary>
    /// Each call makes a new compiler but passes the same sources.
    /// </summary>
    private TemplateData Compile(string yaml, string path = "templates/test.yaml") =>
        new TemplateCompiler(Types).Compile(yaml, path, sources);

    /// <summary>
    /// A nested part that points at itself. An empty ref means the root of the template it is
    /// written in, not the object that holds the component, so Label's references lead to Panel.
    /// Position and name are there to be overridden by the template that includes it.
    /// </summary>
    private const string Panel = """
        name: Panel
        position: [5, 5]
        components:
          - type: TemplatePart
            Size: 3
        children:
          - name: Label
            components:
              - type: TemplateProbe
                Other: {ref: ""}
                Part: {ref: "", component: TemplatePart}
        """;

    /// <summary>
    /// One field for each kind of value. Big doesn't fit into 32 bits. The quotes matter: 007
    /// unquoted could be read as a number, an unquoted * starts a YAML alias, and an unquoted #
    /// after a space starts a comment. Paths in ref begin below the root, so Box/Label reaches into
    /// the nested panel by the name it was given here.
    /// </summary>
    private const string Title = """
        name: Title
        layer: 5
        position: [1, 2, 3]
        components:
          - type: TemplateProbe
            enabled: false
            Count: 7
            Big: 5000000000
            Speed: 0.25
            Flag: true
            Label: "007"
            Mask: "*"
            Mood: Fierce
            Turn: [0, 0, 90]
            Tint: "#ff000080"
            Shade: [0, 1, 0]
            Steps: [3, 1]
            Points: [[1, 2], [3, 4]]
            Other: {ref: Box/Label}
            Named: {ref: Box, component: TemplatePart}
            Icon: {asset: art/ui/coin.png}
            Image: ~
        children:
          - template: templates/panel.yaml
            name: Box
            position: [0, -3]
        """;

    [Fact]
    public void A_source_compiles_to_the_stored_form_and_its_instance_is_as_written()
    {
        // The source is registered as a Texture although the field Icon is a Sprite. The compiler
        // accepts this pair and stores the field's type, as the check on TemplateKeys.Type shows.
        sources.Assets["art/ui/coin.png"] = new AssetAddress(
            "explorer_art_ui",
            "assets/resourcesx/explorer/art_ui/coin.png",
            "Texture"
        );
        sources.Nested["templates/panel.yaml"] = Panel;
        var texture = new Texture(1, 1);
        var sprite = new Sprite("coin", texture, new(0, 0, 1, 1), new(0.5f, 0.5f));
        // A new world is made current before Instantiate creates the objects, so the test doesn't
        // build on one left by another test.
        World.Current = new World();

        // The data goes through JSON and back, so what is instantiated is what a bundle would
        // store and not just the compiler's objects in memory.
        var data = TemplateData.FromJson(Compile(Title).ToJson());
        var instance = new Template("title", data).Instantiate(resolver: new OneSprite(sprite));

        Assert.Equal(["explorer_art_ui"], TemplateCompiler.ReferencedBundles(data));
        var icon = data.Root.Components[0].Fields["Icon"]!;
        Assert.Equal("Sprite", (string)icon[TemplateKeys.Type]!);
        Assert.Equal(
            ("Title", 5, new Vector3(1, 2, 3)),
            (instance.Name, instance.Layer, instance.Transform.LocalPosition)
        );
        var probe = instance.GetComponent<TemplateProbe>()!;
        Assert.False(probe.Enabled);
        Assert.Equal(
            (7, 5000000000L, 0.25f, true, "007", '*', ProbeMood.Fierce),
            (probe.Count, probe.Big, probe.Speed, probe.Flag, probe.Label, probe.Mask, probe.Mood)
        );
        // The angle goes through a quaternion and back, so it is compared to three decimals.
        Assert.Equal(90, EulerAngles.FromQuaternion(probe.Turn).Z, 3);
        // The last two hex digits are the alpha: 80 is 128 of 255. Three numbers give a colour
        // without naming an alpha.
        Assert.Equal((new Color(1, 0, 0, 128 / 255f), new Color(0, 1, 0)), (probe.Tint, probe.Shade));
        Assert.Equal([3, 1], probe.Steps);
        Assert.Equal([new Vector2(1, 2), new Vector2(3, 4)], probe.Points);
        Assert.Same(sprite, probe.Icon);
        Assert.Null(probe.Image);
        // The nested panel took its overrides, and its references still point into its own part.
        var box = instance.Transform.Find("Box")!;
        // The panel's own [5, 5] is replaced as a whole, and the missing third number becomes 0.
        Assert.Equal(new Vector3(0, -3, 0), box.LocalPosition);
        Assert.Equal(3, box.SceneObject.GetComponent<TemplatePart>()!.Size);
        var label = box.Find("Label")!.SceneObject.GetComponent<TemplateProbe>()!;
        // In the panel these references named its root. That root is now Box inside Title, so they
        // must point at Box and not at the title's root.
        Assert.Same(box.SceneObject, label.Other);
        Assert.Same(box.SceneObject.GetComponent<TemplatePart>(), label.Part);
        Assert.Same(box.Find("Label")!.SceneObject, probe.Other);
        Assert.Same(box.SceneObject.GetComponent<TemplatePart>(), probe.Named);
    }

    /// <summary>
    /// Lines count from 1 and name the faulty key, not the start of its component. Names are
    /// case-sensitive: count and fierce are refused where Count and Fierce are right. A quoted
    /// "true" is text and so no value for Flag. A template entry can't have a components key beside
    /// it, not even an empty list.
    /// </summary>
    [Theory]
    [InlineData("name: A\nname: B", 2, "not valid YAML")]
    [InlineData("name: A\nsize: 3", 2, "unknown key size")]
    [InlineData("name: A\nlayer: 40", 2, "layer")]
    [InlineData("name: A\ncomponents:\n  - type: Sprite", 3, "unknown component type Sprite")]
    [InlineData("name: A\ncomponents:\n  - type: TemplateProbe\n    count: 1", 4, "TemplateProbe has no field count")]
    [InlineData("name: A\ncomponents:\n  - type: TemplateProbe\n    Count: seven", 4, "whole number")]
    [InlineData("name: A\ncomponents:\n  - type: TemplateProbe\n    Count: 1.5", 4, "whole number")]
    [InlineData("name: A\ncomponents:\n  - type: TemplateProbe\n    Flag: \"true\"", 4, "plain value")]
    [InlineData("name: A\ncomponents:\n  - type: TemplateProbe\n    Mood: fierce", 4, "fierce is not a ProbeMood")]
    [InlineData("name: A\ncomponents:\n  - type: TemplateProbe\n    Mask: ab", 4, "one character")]
    [InlineData("name: A\ncomponents:\n  - type: TemplateProbe\n    Mask: \"\"", 4, "one character")]
    [InlineData("name: A\ncomponents:\n  - type: TemplateProbe\n    Offset: [1]", 4, "expected 2 numbers")]
    [InlineData("name: A\ncomponents:\n  - type: TemplateProbe\n    Tint: red", 4, "colour")]
    [InlineData("name: A\ncomponents:\n  - type: TemplateProbe\n    Icon: art/x.png", 4, "expected a mapping")]
    [InlineData(
        "name: A\ncomponents:\n  - type: TemplateProbe\n    Icon: {asset: art/none.png}",
        4,
        "unknown asset path art/none.png"
    )]
    [InlineData(
        "name: A\ncomponents:\n  - type: TemplateProbe\n    Icon: {asset: sound/hit.wav}",
        4,
        "is a AudioClip, not a Sprite"
    )]
    [InlineData(
        "name: A\ncomponents:\n  - type: TemplateProbe\n    Other: {ref: Nowhere}",
        4,
        "no object at \"Nowhere\""
    )]
    [InlineData("name: A\ncomponents:\n  - type: TemplateProbe\n    Part: {ref: \"\"}", 4, "has no TemplatePart")]
    [InlineData("name: A\ncomponents:\n  - type: TemplateProbe\n    Seen: {ref: \"\"}", 4, "expected a single value")]
    [InlineData("name: A\nchildren:\n  - template: templates/none.yaml", 3, "unknown template templates/none.yaml")]
    [InlineData("name: A\nchildren:\n  - template: templates/panel.yaml\n    components: []", 4, "cannot stand beside")]
    [InlineData("name: A\nchildren:\n  - position: [0, 0]", 3, "needs a name")]
    public void Faults_stop_the_pack_with_file_line_and_reason(string yaml, int line, string reason)
    {
        // Both sources are registered for every row, so the rows that use them fail for the reason
        // under test and not because the path is unknown.
        sources.Assets["sound/hit.wav"] = new AssetAddress("explorer_sound", "hit.wav", "AudioClip");
        sources.Nested["templates/panel.yaml"] = Panel;

        var error = Assert.Throws<PackError>(() => Compile(yaml, "templates/bad.yaml"));

        Assert.Equal(("templates/bad.yaml", line), (error.File, error.Line));
        Assert.Contains(reason, error.Reason);
    }

    [Fact]
    public void A_template_that_includes_itself_through_others_is_refused()
    {
        sources.Nested["templates/a.yaml"] = "name: A\nchildren:\n  - template: templates/b.yaml";
        sources.Nested["templates/b.yaml"] = "name: B\nchildren:\n  - template: templates/a.yaml";

        var error = Assert.Throws<PackError>(() => Compile(sources.Nested["templates/a.yaml"], "templates/a.yaml"));

        Assert.Equal(("templates/b.yaml", 3), (error.File, error.Line));
        Assert.Contains("templates/a.yaml -> templates/b.yaml -> templates/a.yaml", error.Reason);
        // Nothing of the failed compile stays behind: the same compiler goes on working.
        sources.Nested["templates/b.yaml"] = "name: B";
        // With b changed to have no children the circle is gone, and the same source a must now
        // compile using the same sources object.
        Assert.Equal("B", Compile(sources.Nested["templates/a.yaml"], "templates/a.yaml").Root.Children[0].Name);
    }

    /// <summary>
    /// Sources held in two dictionaries keyed by source path, which each test fills before it
    /// compiles. An unknown path gives false or null, and the compiler has to turn that into an
    /// error with a line.
    /// </summary>
    private sealed class FakeSources : ITemplateSources
    {
        public Dictionary<string, AssetAddress> Assets { get; } = [];
        public Dictionary<string, string> Nested { get; } = [];

        public bool TryResolveAsset(string sourcePath, out AssetAddress address) =>
            Assets.TryGetValue(sourcePath, out address);

        // As the packer does: nested sources compile through the compiler too.
        public TemplateData? LoadNested(string templatePath) =>
            Nested.TryGetValue(templatePath, out var yaml)
                ? new TemplateCompiler(Types).Compile(yaml, templatePath, this)
                : null;
    }

    /// <summary>
    /// Hands out the sprite only when bundle, asset name and type all match, and null otherwise.
    /// The check that Icon is this very sprite therefore also shows that the stored address reached
    /// the resolver, with Sprite as the requested type and not Texture.
    /// </summary>
    private sealed class OneSprite(Sprite sprite) : IAssetResolver
    {
        public EngineObject? Resolve(string bundle, string assetName, Type type) =>
            bundle == "explorer_art_ui" && assetName.EndsWith("coin.png") && type == typeof(Sprite) ? sprite : null;
    }
}
