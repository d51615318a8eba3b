/*
 * Builds an AnimatorGraph from JSON in three passes: parameters, then layers with their states,
 * then transitions. The order matters because each pass looks up names that earlier ones added:
 * states check their speed parameter, and transitions check destinations and condition parameters.
 * The graph being built is handed down through the methods, and the class keeps no state of its
 * own. The first fault throws, so a caller gets a complete graph or none.
 */
using System.Text.Json.Nodes;
using static Morwen.Engine.Animation.Stored.StoredJson;

namespace Morwen.Engine.Animation.Stored;

/// <summary>
/// Reads the stored form of an animator graph (JSON; see the formats document). Throws
/// <see cref="FormatException"/> naming the first fault: an unknown key, two parameters, layers or states of one
/// name, a default state, transition or condition naming a state or parameter the graph lacks, a condition
/// that cannot test its parameter's type, a state with both a clip and a skeleton motion.
/// </summary>
public static partial class AnimatorGraphReader
{
    /// <summary>
    /// The name is a fallback, used when the root object has no "name" of its own.
    /// </summary>
    public static AnimatorGraph Read(ReadOnlySpan<byte> json, string name) => Read(Root(json, "an animator"), name);

    public static AnimatorGraph Read(JsonObject root, string name)
    {
        ExpectKeys(root, "format", "name", "parameters", "layers");
        CheckFormat(root, "animator");
        var graph = new AnimatorGraph(TextOf(root, "name", name));
        // Each parameter is added before the next is read, which is how ReadParameter finds a
        // repeated name.
        foreach (var node in Objects(root, "parameters"))
            graph.Parameters.Add(ReadParameter(node, graph));
        // States first, so that transitions may name states listed after them.
        var layers = new List<(JsonObject Node, AnimatorLayer Layer)>();
        foreach (var node in Objects(root, "layers"))
        {
            var layer = ReadLayer(node, graph);
            graph.Layers.Add(layer);
            layers.Add((node, layer));
        }
        // Each layer keeps its JSON node beside it, since ReadTransitions needs the same node the
        // layer's states were read from.
        foreach (var (node, layer) in layers)
            ReadTransitions(node, layer, graph);
        return graph;
    }

    private static AnimatorParameter ReadParameter(JsonObject node, AnimatorGraph graph)
    {
        ExpectKeys(node, "name", "type", "default");
        var name = TextOf(node, "name");
        if (FindParameter(graph, name) is not null)
            throw Fault(node, $"two parameters are named {name}");
        var type = RequiredEnum<AnimatorParameterType>(node, "type");
        // A default is kept as a float whatever the type: true becomes 1, false or an absent
        // default becomes 0, and anything else must be a finite number.
        var fallback = node["default"] switch
        {
            null => 0,
            JsonValue v when v.GetValueKind() is System.Text.Json.JsonValueKind.True => 1,
            JsonValue v when v.GetValueKind() is System.Text.Json.JsonValueKind.False => 0,
            var v => Finite(node, v, "default"),
        };
        // Runs after the conversion to float, so 2 and 2.0 both pass while 2.5 faults.
        if (type == AnimatorParameterType.Int && fallback != MathF.Floor(fallback))
            throw Fault(node, $"parameter {name}: an Int's default must be a whole number");
        return new AnimatorParameter(name, type, fallback);
    }

    private static AnimatorLayer ReadLayer(JsonObject node, AnimatorGraph graph)
    {
        ExpectKeys(node, "name", "default", "weight", "states", "any");
        var name = TextOf(node, "name");
        // The graph holds only the layers before this one, because Read adds a layer after this
        // method returns. Names are compared exactly, case included.
        foreach (var other in graph.Layers)
            if (other.Name == name)
                throw Fault(node, $"two layers are named {name}");
        var weight = Number(node, "weight", 1);
        if (weight is < 0 or > 1)
            throw Fault(node, $"layer {name}: 'weight' must be between 0 and 1");
        var layer = new AnimatorLayer(name) { DefaultState = TextOf(node, "default", ""), DefaultWeight = weight };
        foreach (var state in Objects(node, "states"))
            layer.States.Add(ReadState(state, layer, graph));
        // Has to follow the loop above, as the default may be any state in the list. An empty
        // default is accepted and left empty.
        if (layer.DefaultState.Length > 0 && layer.Find(layer.DefaultState) is null)
            throw Fault(node, $"layer {name}: its default state {layer.DefaultState} is not one of its states");
        return layer;
    }

    private static AnimatorState ReadState(JsonObject node, AnimatorLayer layer, AnimatorGraph graph)
    {
        // The "transitions" key is allowed here but not read; ReadTransitions takes it up once all
        // layers have their states.
        ExpectKeys(node, "name", "tag", "speed", "speedParameter", "clip", "motion", "loop", "transitions");
        var name = TextOf(node, "name");
        if (layer.Find(name) is not null)
            throw Fault(node, $"layer {layer.Name} has two states named {name}");
        // Makes a link without looking the clip up, so a clip missing from the bundles is no fault
        // at this point.
        var clip = Link(node, "clip", typeof(AnimationClip));
        var motion = TextOf(node, "motion", "");
        if (clip is not null && motion.Length > 0)
            throw Fault(node, $"state {name} plays a clip or a skeleton motion, not both");
        var speedParameter = TextOf(node, "speedParameter", "");
        // An unknown parameter gives null, which also differs from Float, so one test catches both
        // a missing parameter and one of the wrong type.
        if (speedParameter.Length > 0 && FindParameter(graph, speedParameter)?.Type != AnimatorParameterType.Float)
            throw Fault(node, $"state {name}: its speed parameter {speedParameter} is no Float parameter of the graph");
        return new AnimatorState(name)
        {
            Tag = TextOf(node, "tag", ""),
            Speed = Number(node, "speed", 1),
            SpeedParameter = speedParameter,
            ClipLink = clip,
            SkeletonMotion = motion,
            Loop = Flag(node, "loop", false),
        };
    }

    /// <summary>
    /// Returns null instead of throwing because callers differ: a new parameter needs its name to
    /// be free, while a condition or speed parameter needs it to be found.
    /// </summary>
    private static AnimatorParameter? FindParameter(AnimatorGraph graph, string name)
    {
        foreach (var parameter in graph.Parameters)
            if (parameter.Name == name)
                return parameter;
        return null;
    }
}
