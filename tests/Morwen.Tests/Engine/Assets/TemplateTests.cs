/*
 * Covers templates: JSON descriptions of object trees that are parsed into TemplateData and
 * instantiated as scene objects with components, field values and references. Most tests parse
 * JSON directly and pass a TableResolver that stands in for asset lookup, while one loads a
 * template from a real bundle and uses the default lookup. The component registry, the current
 * world and TemplateProbe.Awakened are static, so the constructor sets them up for each test and
 * Dispose puts the registry back.
 */
using System.Text;
using Morwen.Engine.Assets;
using Morwen.Engine.Assets.Templates;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using static Morwen.Tests.Engine.Assets.BundleFixture;

namespace Morwen.Tests.Engine.Assets;

public sealed class TemplateTests : IDisposable
{
    private readonly BundleFixture files = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the registry as it was
    /// before the constructor replaces it.
    /// </summary>
    private readonly ComponentTypes savedTypes = Template.ComponentTypes;
    private readonly World world = World.Current = new World();

    public TemplateTests()
    {
        TemplateProbe.Awakened.Clear();
        // The engine's own components come from their assembly; the test components are added one
        // by one, which leaves out the Impostor type of the same name.
        Template.ComponentTypes = new ComponentTypes()
            .AddAssembly(typeof(Component).Assembly)
            .Add(typeof(TemplateProbe))
            .Add(typeof(TemplatePart));
    }

    public void Dispose()
    {
        Template.ComponentTypes = savedTypes;
        files.Dispose();
    }

    private static Template Parse(string json) => new("probe", TemplateData.FromJson(Encoding.UTF8.GetBytes(json)));

    private const string Full = """
        {"format":1,"root":{"name":"Root","layer":5,"tag":"Player","position":[1,2],"rotation":[0,0,90],"scale":[2,3],
          "components":[{"type":"TemplateProbe","fields":{
            "Count":7,"Big":5000000000,"Speed":1.5,"Flag":true,"Label":"hi","Mask":"\u2022","Mood":"Fierce",
            "Offset":[1,2],"Target":[1,2,3],"Margins":[1,2,3,4],"Turn":[0,0,90],
            "Tint":"#ff000080","Shade":[0,1,0],"Area":[1,2,3,4],"Steps":[3,1,2],"Points":[[1,2],[3,4]],
            "Other":{"$ref":"Arm/Hand"},"Pivot":{"$ref":"Arm"},"Part":{"$ref":"Arm/Hand"},
            "Named":{"$ref":"Arm","component":"TemplatePart"},
            "Image":{"$asset":"assets/x/coin.png","bundle":"b","type":"Texture"},
            "Icon":{"$asset":"assets/x/coin.png","bundle":"b","type":"Sprite"}}}],
          "children":[
            {"name":"Arm","components":[{"type":"TemplatePart","enabled":false,"fields":{"Size":2}}],
             "children":[{"name":"Hand","components":[{"type":"TemplatePart"},{"type":"TemplateProbe","fields":{"Label":"hand"}}]}]},
            {"name":"Sleeping","active":false,"components":[{"type":"TemplateProbe"}]}]}}
        """;

    [Fact]
    public void Instantiating_sets_every_kind_of_field_before_creation_callbacks_run_parents_first()
    {
        var texture = new Texture(2, 2);
        var sprite = new Sprite("coin", texture, new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f));
        // The same entry is listed under two types, so the lookup must pass on the type that the
        // template asks for.
        var resolver = new TableResolver
        {
            [("b", "assets/x/coin.png", typeof(Texture))] = texture,
            [("b", "assets/x/coin.png", typeof(Sprite))] = sprite,
        };
        var parent = new SceneObject("Holder", world);

        var root = Parse(Full).Instantiate(parent.Transform, resolver);

        Assert.Same(parent.Transform, root.Transform.Parent);
        Assert.Equal((5, "Player"), (root.Layer, root.Tag));
        // Vectors may be stored with two numbers: a missing z becomes 0 in a position but 1 in a
        // scale.
        Assert.Equal(new Vector3(1, 2, 0), root.Transform.LocalPosition);
        Assert.Equal(90, root.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(2, 3, 1), root.Transform.LocalScale);
        var probe = root.GetComponent<TemplateProbe>()!;
        // Seen is recorded in Awake and includes the name of Other, so references to children must
        // be resolved before the root's callback runs, not only plain values.
        Assert.Equal("hi:7:Hand", probe.Seen);
        Assert.Equal(
            (7, 5000000000L, 1.5f, true, '\u2022', ProbeMood.Fierce),
            (probe.Count, probe.Big, probe.Speed, probe.Flag, probe.Mask, probe.Mood)
        );
        Assert.Equal(
            (new Vector2(1, 2), new Vector3(1, 2, 3), new Vector4(1, 2, 3, 4)),
            (probe.Offset, probe.Target, probe.Margins)
        );
        Assert.Equal(90, EulerAngles.FromQuaternion(probe.Turn).Z, 3);
        // The last two hex digits are alpha: 80 is 128, giving 128 / 255. A colour stored as three
        // numbers, as for Shade, gets an alpha of 1.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), probe.Tint);
        Assert.Equal(new Color(0, 1, 0, 1), probe.Shade);
        Assert.Equal(new Rect(1, 2, 3, 4), probe.Area);
        Assert.Equal([3, 1, 2], probe.Steps);
        Assert.Equal([new Vector2(1, 2), new Vector2(3, 4)], probe.Points);
        var arm = root.Transform.Find("Arm")!;
        var hand = root.Transform.Find("Arm/Hand")!.SceneObject;
        Assert.Same(hand, probe.Other);
        Assert.Same(arm, probe.Pivot);
        Assert.Same(hand.GetComponent<TemplatePart>(), probe.Part);
        // The field's type is the base Component, so the reference itself names the component to
        // pick on Arm. Part needs no such name because its field type already says it.
        Assert.Same(arm.SceneObject.GetComponent<TemplatePart>(), probe.Named);
        Assert.False(probe.Named!.Enabled);
        Assert.Equal(2, ((TemplatePart)probe.Named).Size);
        Assert.Same(texture, probe.Image);
        Assert.Same(sprite, probe.Icon);
        // Inactive objects wait for their creation callback until they are activated.
        Assert.Equal(["Root", "Hand"], TemplateProbe.Awakened);
        Assert.False(root.Transform.Find("Sleeping")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Each_instance_is_separate_and_refers_into_itself()
    {
        var template = Parse(Full);

        // The resolver is empty, so the asset fields find nothing; only the references within the
        // tree matter here.
        var first = template.Instantiate(resolver: new TableResolver());
        var second = template.Instantiate(resolver: new TableResolver());

        Assert.NotSame(first, second);
        // The reference must lead to the second tree's own Hand, not to an object of the first
        // instance or of the template.
        Assert.Same(second.Transform.Find("Arm/Hand")!.SceneObject, second.GetComponent<TemplateProbe>()!.Other);
        Assert.Equal([first, second], world.Roots);
    }

    [Fact]
    public void Faults_in_stored_fields_are_logged_and_the_rest_is_built()
    {
        using var log = new LogCapture();
        // Each fault is of a different kind: an unknown component, a text for a number, an unknown
        // field, an enum name in the wrong case, a path that leads nowhere, a fraction in a list
        // of integers and two characters for a char. Speed and Label are sound and sit among the
        // faulty fields, to show that reading goes on past a fault.
        const string json = """
            {"format":1,"root":{"name":"R","components":[
              {"type":"Nothing"},
              {"type":"TemplateProbe","fields":{"Count":"seven","Speed":2,"Missing":1,"Mood":"fierce",
                "Other":{"$ref":"Nowhere"},"Steps":[1.5],"Label":"kept","Mask":"ab",
                "Image":{"$asset":"gone.png","bundle":"b"}}}]}}
            """;

        var root = Parse(json).Instantiate(resolver: new TableResolver());

        var probe = root.GetComponent<TemplateProbe>()!;
        // A field whose value is refused keeps its default: Count stays 0, Mood stays Calm and
        // Other stays null.
        Assert.Equal(
            (2f, "kept", 0, ProbeMood.Calm, null),
            (probe.Speed, probe.Label, probe.Count, probe.Mood, probe.Other)
        );
        Assert.Null(probe.Image);
        Assert.Equal(7, log.Count(LogLevel.Error)); // type, Count, Missing, Mood, Other, Steps, Mask
        Assert.Equal(1, log.Count(LogLevel.Warning)); // the asset
    }

    [Fact]
    public void A_bundled_template_finds_its_assets_in_open_bundles_and_its_instances_outlive_the_bundle()
    {
        // The bundle named in the reference must equal the file name passed to Write below, since
        // that is how the open bundle is found.
        var stored = """
            {"format":1,"root":{"name":"Coin","components":[{"type":"TemplateProbe","fields":{
              "Icon":{"$asset":"assets/resourcesx/explorer/ui/coin.png","bundle":"explorer_ui","type":"Sprite"}}}]}}
            """;
        var bundle = AssetBundle.Open(
            files.Write("explorer_ui", (Prefix + "ui/coin.png", Png(2, 2)), (Prefix + "ui/coin.template", Text(stored)))
        );
        // Two entries share the short name "coin"; the requested type picks the template, and case
        // does not matter.
        var template = bundle.LoadAsset<Template>("COIN")!;

        // With no resolver given, asset references are looked up in the open bundles.
        var instance = template.Instantiate();
        var icon = instance.GetComponent<TemplateProbe>()!.Icon;
        Assert.Same(bundle.LoadAsset<Sprite>("coin"), icon);
        bundle.Unload(unloadAllLoadedObjects: true);

        Assert.False(EngineObject.IsAlive(template));
        // The instance still holds its reference to the sprite, but the sprite was destroyed with
        // the bundle. Objects built from a template belong to the world, so they stay alive.
        Assert.False(EngineObject.IsAlive(icon));
        Assert.True(EngineObject.IsAlive(instance));
        Assert.True(EngineObject.IsAlive(instance.GetComponent<TemplateProbe>()));
        Assert.Throws<InvalidOperationException>(() => template.Instantiate());
    }

    [Fact]
    public void Component_types_are_found_by_exact_name_and_two_of_one_name_are_refused()
    {
        var types = Template.ComponentTypes;

        Assert.Equal(typeof(Transform), types.Find("Transform"));
        Assert.Equal(typeof(TemplateProbe), types.Find("TemplateProbe"));
        // Unlike asset names, component names must match in case.
        Assert.Null(types.Find("templateprobe"));
        // The base class is not offered, although the assembly that holds it was added.
        Assert.Null(types.Find("Component"));
        // This type differs only by namespace. Templates name components by their short name, so a
        // second one would be ambiguous.
        Assert.Throws<InvalidOperationException>(() => types.Add(typeof(Impostor.TemplatePart)));
    }

    /// <summary>
    /// Resolves assets from a table keyed by bundle, entry name and type; a key that is not listed
    /// gives null, which the template treats as a missing asset.
    /// </summary>
    private sealed class TableResolver : Dictionary<(string, string, Type), EngineObject>, IAssetResolver
    {
        public EngineObject? Resolve(string bundle, string assetName, Type type) =>
            TryGetValue((bundle, assetName, type), out var asset) ? asset : null;
    }
}
