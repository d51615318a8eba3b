/*
 * Turns a template's data into live scene objects in two passes. Build makes one private instance
 * per call, and CreateTree recurses through the nodes, queuing each created component with its
 * stored data in a shared list. SetFields then works through that list, looking up members with
 * TemplateMember and converting values with TemplateValues, which calls back into ResolveReference
 * and ResolveAsset. Those callbacks search from the root, so the whole tree must be in place
 * before any field is set. Unknown component types, unknown members and badly formed values are
 * logged, and the build goes on.
 */
using System.Text.Json.Nodes;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Assets.Templates;

/// <summary>
/// Builds scene objects from a stored template. Everything is made inactive, fields are set once every object
/// and component exists (so references can point anywhere in the instance), and only then is the root
/// activated, so creation callbacks see their fields set, parents before children.
/// </summary>
internal sealed class TemplateInstance
{
    /// <summary>
    /// Filled by CreateTree and read once by Build; a component whose type was not found never gets
    /// in.
    /// </summary>
    private readonly List<(Component Component, TemplateComponent Stored)> pending = [];
    private readonly World world;
    private readonly IAssetResolver resolver;
    private readonly ComponentTypes types;
    private readonly string source;
    /// <summary>
    /// Set by Build as soon as the tree exists; ResolveReference searches from it, so no field may
    /// be converted earlier.
    /// </summary>
    private SceneObject root = null!;

    private TemplateInstance(World world, IAssetResolver resolver, ComponentTypes types, string source)
    {
        this.world = world;
        this.resolver = resolver;
        this.types = types;
        this.source = source;
    }

    /// <param name="source">The template's name, for the log.</param>
    public static SceneObject Build(
        TemplateData data,
        string source,
        World world,
        Transform? parent,
        IAssetResolver resolver,
        ComponentTypes types
    )
    {
        var instance = new TemplateInstance(world, resolver, types, source);
        // An unnamed root takes the template's name; child nodes keep their stored name even when
        // it is empty.
        var rootName = data.Root.Name.Length > 0 ? data.Root.Name : source;
        instance.root = instance.CreateTree(data.Root, rootName);
        foreach (var (component, stored) in instance.pending)
            instance.SetFields(component, stored);
        // Parenting comes before activation so that creation callbacks already see the final
        // parent. With keepWorld false the stored placement counts as local to that parent.
        if (parent is not null)
            instance.root.Transform.SetParent(parent, keepWorld: false);
        // Up to here the inactive root has held the whole tree inactive. A root stored as inactive
        // stays so after the refresh.
        instance.root.SetActiveSilently(data.Root.Active);
        instance.root.RefreshActivity();
        return instance.root;
    }

    /// <summary>
    /// Finds the object by path from the root, then returns it or one of its components, as the
    /// member's type demands. A path or component that can't be found throws FormatException, which
    /// SetFields logs, leaving the member as it was.
    /// </summary>
    public EngineObject? ResolveReference(JsonNode node, Type type)
    {
        if (node is not JsonObject reference || reference[TemplateKeys.Reference] is not JsonValue pathValue)
            throw new FormatException($"expected a reference to a {type.Name}");
        var path = pathValue.GetValue<string>();
        var target =
            root.Transform.Find(path)?.SceneObject
            ?? throw new FormatException($"no object at \"{path}\" in the template");
        if (type == typeof(SceneObject))
            return target;
        var wanted = type;
        if (reference[TemplateKeys.Component] is JsonValue componentName)
            wanted =
                types.Find(componentName.GetValue<string>())
                ?? throw new FormatException($"no component type {componentName}");
        // The second test matters when the stored component name replaced the member's type: a
        // Transform member whose reference names SpriteRenderer is refused even if the object has
        // one.
        return target.GetComponent(wanted) is { } found && type.IsInstanceOfType(found)
            ? found
            : throw new FormatException($"\"{path}\" has no {wanted.Name}");
    }

    /// <summary>
    /// A badly formed reference throws and leaves the member untouched, but an asset that can't be
    /// found returns null, which SetFields then stores in the member.
    /// </summary>
    public EngineObject? ResolveAsset(JsonNode node, Type type)
    {
        if (
            node is not JsonObject reference
            || reference[TemplateKeys.Asset] is not JsonValue assetName
            || reference[TemplateKeys.Bundle] is not JsonValue bundle
        )
            throw new FormatException($"expected an asset for a {type.Name}");
        // The stored type only narrows the request. An EngineObject member with type "Sprite" asks
        // for a Sprite, while a Sprite member with type "Texture" still asks for a Sprite, because
        // a Texture can't be assigned to it.
        var wanted = type;
        if (
            reference[TemplateKeys.Type] is JsonValue typeName
            && AssetTypes.Find(typeName.GetValue<string>()) is { } stored
            && type.IsAssignableFrom(stored)
        )
            wanted = stored;
        var name = assetName.GetValue<string>();
        var asset = resolver.Resolve(bundle.GetValue<string>(), name, wanted);
        if (EngineObject.IsAlive(asset) && type.IsInstanceOfType(asset))
            return asset;
        Log.Warning($"template {source}: asset {name} in {bundle} is not loaded");
        return null;
    }

    private SceneObject CreateTree(TemplateNode node, string name)
    {
        var obj = new SceneObject(name, world);
        // Must come before components are added and children attached, so that nothing below
        // becomes active while fields are still unset.
        obj.SetActiveSilently(false);
        obj.RefreshActivity();
        obj.Layer = node.Layer;
        if (node.Tag is not null)
            obj.Tag = node.Tag;
        foreach (var stored in node.Components)
            if (AddComponent(obj, stored) is { } component)
                pending.Add((component, stored));
        Place(obj.Transform, node);
        foreach (var childNode in node.Children)
        {
            var child = CreateTree(childNode, childNode.Name);
            child.Transform.SetParent(obj.Transform, keepWorld: false);
            // The child's own flag can be set now because its parent is still inactive; it takes
            // effect when Build refreshes the root.
            child.SetActiveSilently(childNode.Active);
        }
        return obj;
    }

    private Component? AddComponent(SceneObject obj, TemplateComponent stored)
    {
        if (types.Find(stored.Type) is not { } type)
        {
            Log.Error($"template {source}: no component type {stored.Type}");
            return null;
        }
        // The transform is already there; a kind of transform replaces it.
        var component = type == obj.Transform.GetType() ? obj.Transform : obj.AddComponentSilently(type);
        // Set silently and before the fields, while the object is still inactive.
        component.SetEnabledSilently(stored.Enabled);
        return component;
    }

    /// <summary>
    /// An array of any other length is skipped without a log entry, and the transform keeps its
    /// default.
    /// </summary>
    private static void Place(Transform transform, TemplateNode node)
    {
        if (node.Position is { Length: 2 or 3 } position)
            transform.LocalPosition = TemplateValues.ToVector3(position);
        if (node.Rotation is { Length: 3 } rotation)
            transform.LocalEulerAngles = TemplateValues.ToVector3(rotation);
        // ToVector3 would fill a missing z with 0 and flatten the object, so scale is built here:
        // [2, 3] gives (2, 3, 1).
        if (node.Scale is { Length: 2 or 3 } scale)
            transform.LocalScale = new Vector3(scale[0], scale[1], scale.Length > 2 ? scale[2] : 1f);
    }

    private void SetFields(Component component, TemplateComponent stored)
    {
        foreach (var (name, value) in stored.Fields)
        {
            if (TemplateMember.Find(component.GetType(), name) is not { } member)
            {
                Log.Error($"template {source}: {stored.Type} has no field {name}");
                continue;
            }
            // The catch sits inside the loop, so one bad value costs only its own member and the
            // remaining fields are still set.
            try
            {
                member.Set(component, TemplateValues.Convert(value, member.Type, this));
            }
            catch (FormatException e)
            {
                Log.Error($"template {source}: {stored.Type}.{name}: {e.Message}");
            }
        }
    }
}
