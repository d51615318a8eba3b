/*
 * Turns the "transitions" of each state and the "any" list of a layer into AnimatorTransition
 * objects on a layer that ReadLayer has already filled. ReadTransitions walks the layer's JSON a
 * second time, ReadTransition checks one transition, and ReadCondition checks each test it carries
 * against the graph's parameters. Destinations and parameters are looked up by name, so the
 * layer's states and the graph's parameters must all be in place before the first call. A fault is
 * thrown at once and carries the JSON object it concerns.
 */
using System.Text.Json.Nodes;
using static Morwen.Engine.Animation.Stored.StoredJson;

namespace Morwen.Engine.Animation.Stored;

// Transitions and their conditions, read once every state of the layer is known.
public static partial class AnimatorGraphReader
{
    private static void ReadTransitions(JsonObject layerNode, AnimatorLayer layer, AnimatorGraph graph)
    {
        // Pairs JSON states with built ones by position. This holds because ReadLayer adds one
        // state for each object of "states" in listed order, and Objects throws on an item of
        // another kind instead of skipping it.
        var states = 0;
        foreach (var stateNode in Objects(layerNode, "states"))
        {
            var state = layer.States[states++];
            foreach (var node in Objects(stateNode, "transitions"))
                state.Transitions.Add(ReadTransition(node, layer, graph, fromAny: false));
        }
        foreach (var node in Objects(layerNode, "any"))
            layer.AnyStateTransitions.Add(ReadTransition(node, layer, graph, fromAny: true));
    }

    private static AnimatorTransition ReadTransition(
        JsonObject node,
        AnimatorLayer layer,
        AnimatorGraph graph,
        bool fromAny
    )
    {
        // Only a transition of the "any" list may say canTransitionToSelf; on a state's own
        // transition the key is an unknown one and faults.
        if (fromAny)
            ExpectKeys(node, "to", "conditions", "exitTime", "fade", "offset", "canTransitionToSelf");
        else
            ExpectKeys(node, "to", "conditions", "exitTime", "fade", "offset");
        var destination = TextOf(node, "to");
        if (layer.Find(destination) is null)
            throw Fault(node, $"a transition leads to {destination}, which is no state of layer {layer.Name}");
        var conditions = new List<AnimatorCondition>();
        foreach (var condition in Objects(node, "conditions"))
            conditions.Add(ReadCondition(condition, graph));
        // Presence of the key decides this, not its value, so an exitTime of 0 counts. Without the
        // key, ExitTime still holds 1 but HasExitTime is false.
        var hasExitTime = node.ContainsKey("exitTime");
        if (conditions.Count == 0 && !hasExitTime)
            throw Fault(node, $"the transition to {destination} has no condition, so it needs an exit time");
        var exitTime = Number(node, "exitTime", 1);
        var fade = Number(node, "fade", 0);
        var offset = Number(node, "offset", 0);
        // Zero passes for all three, and there is no upper limit, so an exit time of 2.5 is
        // accepted. Number has already refused values that are not finite.
        if (exitTime < 0 || fade < 0 || offset < 0)
            throw Fault(node, $"the transition to {destination}: exit time, fade and offset must not be negative");
        return new AnimatorTransition(destination, conditions.ToArray())
        {
            HasExitTime = hasExitTime,
            ExitTime = exitTime,
            Duration = fade,
            Offset = offset,
            CanTransitionToSelf = fromAny && Flag(node, "canTransitionToSelf", false),
        };
    }

    private static AnimatorCondition ReadCondition(JsonObject node, AnimatorGraph graph)
    {
        ExpectKeys(node, "parameter", "mode", "threshold");
        var name = TextOf(node, "parameter");
        var parameter =
            FindParameter(graph, name)
            ?? throw Fault(node, $"a condition tests {name}, which is no parameter of the graph");
        var mode = EnumOf(node, "mode", AnimatorConditionMode.If);
        // An omitted mode means If, which only Bool and Trigger parameters accept, so a condition
        // on a Float or Int parameter has to name its mode.
        if (!Tests(mode, parameter.Type))
            throw Fault(node, $"a condition cannot test the {parameter.Type} parameter {name} with {mode}");
        return new AnimatorCondition(name, mode, Number(node, "threshold", 0));
    }

    // Flags are tested for being set or clear, numbers against a threshold.
    private static bool Tests(AnimatorConditionMode mode, AnimatorParameterType type) =>
        mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot
            ? type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger
            : type is AnimatorParameterType.Float or AnimatorParameterType.Int;
}
