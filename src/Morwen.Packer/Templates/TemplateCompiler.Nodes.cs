/*
 * Builds the TemplateNode tree from YAML mappings. ReadNode recurses over the children; a node
 * with a template key instead takes a copy of another compiled template and may change only its
 * name and placement. Field values go through ReadValue, which leaves references to other objects
 * in the CompileUnit. CheckReferences needs the finished root, because a reference may point to an
 * object further down or inside an inlined template. Reference paths run from the root of the
 * tree, so those of an inlined tree are rewritten to its new place.
 */
using System.Text.Json.Nodes;
using Morwen.Engine.Assets;
using Morwen.Engine.Assets.Templates;
using Morwen.Engine.Scene;
using YamlDotNet.RepresentationModel;

namespace Morwen.Packer.Templates;

// Objects of the tree: their keys, placement, components, children and nested templates.
public sealed partial class TemplateCompiler
{
    private const int MaxLayer = 31;
    private const string TemplateKey = "template";
    private const string TypeKey = "type";
    private const string EnabledKey = "enabled";

    // What a node that inlines another template may change of it.
    private static readonly HashSet<string> OverrideKeys =
    [
        "name",
        "layer",
        "tag",
        "active",
        "position",
        "rotation",
        "scale",
        TemplateKey,
    ];

    /// <summary>
    /// Built from OverrideKeys, which must stay above it because static fields are initialised in
    /// textual order. A placement key added there is allowed on both kinds of node, but has an
    /// effect only once ReadPlacement reads it.
    /// </summary>
    private static readonly HashSet<string> NodeKeys = [.. OverrideKeys, "components", "children"];

    /// <param name="parentPath">Path of the parent from the root; null for the root itself.</param>
    private TemplateNode ReadNode(CompileUnit unit, YamlMappingNode source, string? parentPath, bool isRoot)
    {
        var nested = Find(source, TemplateKey);
        var allowed = nested is null ? NodeKeys : OverrideKeys;
        // All keys are checked before anything is read, so a misspelled key is a fault rather than
        // a silently ignored setting.
        foreach (var (key, _) in source.Children)
        {
            var name = Text(unit, key);
            if (!allowed.Contains(name))
                throw unit.Error(
                    Line(key),
                    nested is null ? $"unknown key {name}" : $"{name} cannot stand beside a nested template"
                );
        }
        var node = nested is null ? new TemplateNode() : Inline(unit, nested);
        // The node's own name wins; without one, an inlined template keeps the name of its root.
        // Only the outer root may go unnamed otherwise.
        if (Find(source, "name") is { } nameNode)
            node.Name = Text(unit, nameNode);
        else if (!isRoot && nested is null)
            throw unit.Error(Line(source), "an object needs a name");
        // The name must be settled first, as it becomes part of the path. The root's path is
        // empty, so its child Window has the path "Window" and a Panel below that has
        // "Window/Panel".
        var path = isRoot ? "" : Join(parentPath ?? "", node.Name);
        if (nested is not null)
            Reroot(node, path);
        ReadPlacement(unit, source, node);
        // Components and children came with the inlined template, and the key check above has
        // already refused any written beside it.
        if (nested is not null)
            return node;
        if (Find(source, "components") is { } components)
            foreach (var item in Sequence(unit, components))
                node.Components.Add(ReadComponent(unit, Mapping(unit, item)));
        if (Find(source, "children") is { } children)
            foreach (var item in Sequence(unit, children))
                node.Children.Add(ReadNode(unit, Mapping(unit, item), path, isRoot: false));
        return node;
    }

    /// <summary>
    /// Sets only what the source writes, so on an inlined template each key left out keeps the
    /// value from that template.
    /// </summary>
    private static void ReadPlacement(CompileUnit unit, YamlMappingNode source, TemplateNode node)
    {
        if (Find(source, "layer") is { } layer)
        {
            node.Layer = (int)Whole(unit, layer);
            if (node.Layer is < 0 or > MaxLayer)
                throw unit.Error(Line(layer), $"a layer is 0 to {MaxLayer}");
        }
        if (Find(source, "tag") is { } tag)
            node.Tag = Text(unit, tag);
        if (Find(source, "active") is { } active)
            node.Active = Flag(unit, active);
        // Two or three numbers are kept as written; no third one is filled in here.
        if (Find(source, "position") is { } position)
            node.Position = Numbers(unit, position, 2, 3);
        if (Find(source, "rotation") is { } rotation)
            node.Rotation = Numbers(unit, rotation, 3, 3);
        if (Find(source, "scale") is { } scale)
            node.Scale = Numbers(unit, scale, 2, 3);
    }

    private TemplateComponent ReadComponent(CompileUnit unit, YamlMappingNode source)
    {
        var typeNode = Find(source, TypeKey) ?? throw unit.Error(Line(source), "a component needs a type");
        var typeName = Text(unit, typeNode);
        var type = types.Find(typeName) ?? throw unit.Error(Line(typeNode), $"unknown component type {typeName}");
        var component = new TemplateComponent { Type = typeName };
        foreach (var (key, value) in source.Children)
        {
            var name = Text(unit, key);
            // The type and enabled keys are handled before the member lookup, so neither is ever
            // taken for a field of the component.
            if (name == TypeKey)
                continue;
            if (name == EnabledKey)
            {
                component.Enabled = Flag(unit, value);
                continue;
            }
            var member =
                TemplateMember.Find(type, name) ?? throw unit.Error(Line(key), $"{typeName} has no field {name}");
            // ReadValue would refuse such a type too, but could not name the member in its
            // message.
            if (member.Kind == TemplateValueKind.Unsupported)
                throw unit.Error(Line(key), $"{typeName}.{name} cannot be set from a template");
            component.Fields[name] = ReadValue(unit, value, member.Type);
        }
        return component;
    }

    private TemplateNode Inline(CompileUnit unit, YamlNode pathNode)
    {
        var path = Text(unit, pathNode);
        // Has to come before LoadNested, which compiles the other template and would follow the
        // circle further. Here the fault can also name the line of the include.
        if (compiling!.Contains(path))
            throw unit.Error(Line(pathNode), $"template includes itself: {string.Join(" -> ", compiling)} -> {path}");
        var data = unit.Sources.LoadNested(path) ?? throw unit.Error(Line(pathNode), $"unknown template {path}");
        // A copy, so one source inlined twice gives two independent trees.
        return TemplateData.FromJson(data.ToJson()).Root;
    }

    /// <summary>Makes the references of an inlined tree, written from its own root, start at the outer root.</summary>
    private static void Reroot(TemplateNode node, string path)
    {
        // Paths change inside the JSON values while the Fields dictionary itself is left alone, so
        // it can be enumerated meanwhile.
        foreach (var component in node.Components)
        foreach (var (_, value) in component.Fields)
            Reroot(value, path);
        foreach (var child in node.Children)
            Reroot(child, path);
    }

    private static void Reroot(JsonNode? value, string path)
    {
        switch (value)
        {
            // An object with a reference key is a reference; asset objects lack that key and pass
            // through unchanged. For a template inlined at "Window/Panel", "Icon" becomes
            // "Window/Panel/Icon", and an empty path, meaning the template's root, becomes
            // "Window/Panel".
            case JsonObject reference when reference[TemplateKeys.Reference] is JsonValue inner:
                reference[TemplateKeys.Reference] = Join(path, inner.GetValue<string>());
                break;
            case JsonArray list:
                foreach (var item in list)
                    Reroot(item, path);
                break;
        }
    }

    private void CheckReferences(CompileUnit unit, TemplateNode root)
    {
        foreach (var reference in unit.References)
        {
            var target =
                FindNode(root, reference.Path)
                ?? throw unit.Error(reference.Line, $"no object at \"{reference.Path}\" in the template");
            // A member that takes the object itself needs only that the object exists.
            if (reference.MemberType == typeof(SceneObject))
                continue;
            // Without a component name, the member's own type is looked for. With one, the named
            // type must both fit the member and be present on the target.
            var wanted = reference.MemberType;
            if (reference.ComponentName is { } name)
                wanted = types.Find(name) ?? throw unit.Error(reference.Line, $"unknown component type {name}");
            if (!reference.MemberType.IsAssignableFrom(wanted) || !Holds(target, wanted))
                throw unit.Error(reference.Line, $"\"{reference.Path}\" has no {wanted.Name} for this field");
        }
    }

    private bool Holds(TemplateNode node, Type wanted)
    {
        // A Transform counts as present on every object without being listed, so a member typed as
        // Transform or one of its base types is satisfied by any target.
        if (wanted.IsAssignableFrom(typeof(Transform)))
            return true;
        foreach (var component in node.Components)
            if (types.Find(component.Type) is { } type && wanted.IsAssignableFrom(type))
                return true;
        return false;
    }

    /// <summary>The node at a slash path of names from <paramref name="root"/>, first match at each step, as instances find them.</summary>
    private static TemplateNode? FindNode(TemplateNode root, string path)
    {
        var node = root;
        // An empty path has no steps and gives the root itself; doubled or leading slashes are
        // ignored.
        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.Children.Find(child => child.Name == step);
            if (node is null)
                return null;
        }
        return node;
    }

    /// <summary>
    /// An empty side adds no slash: joining "" and "A" gives "A", and so does joining "A" and "".
    /// </summary>
    private static string Join(string parent, string child) =>
        parent.Length == 0 ? child
        : child.Length == 0 ? parent
        : parent + "/" + child;
}
