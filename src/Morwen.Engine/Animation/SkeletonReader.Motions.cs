/*
 * Turns one stored motion object into a SkeletonMotion for Read, which calls ReadMotion after the
 * definition's bones and slots are filled. The timeline readers depend on that order, because they
 * replace bone and slot names with list indices while reading. Keys must already be in time order,
 * whereas events may come in any order and are sorted here. A fault found by these checks throws
 * FormatException, so the motion is never added to the definition.
 */
using System.Text.Json.Nodes;
using Morwen.Engine.Rendering;

namespace Morwen.Engine.Animation;

// Motions: bone keys as [time, x] or [time, x, y], slot keys with a part and a colour, and events.
public static partial class SkeletonReader
{
    private static SkeletonMotion ReadMotion(JsonObject node, SkeletonDefinition definition)
    {
        var name = Text(node, "name");
        // Read adds each motion only after this method returns, so the search covers the motions
        // before this one.
        if (definition.FindMotion(name) is not null)
            throw new FormatException($"two motions are named {name}");
        var motion = new SkeletonMotion(name, Number(node, "duration", 0));
        foreach (var timeline in Objects(node, "bones"))
            motion.Bones.Add(ReadBoneTimeline(timeline, definition));
        foreach (var timeline in Objects(node, "slots"))
            motion.Slots.Add(ReadSlotTimeline(timeline, definition));
        foreach (var e in Objects(node, "events"))
            motion.Events.Add(ReadEvent(e));
        // SkeletonMotion.Events promises time order, and stored events are not checked for it, so
        // it is established here.
        motion.Events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return motion;
    }

    private static BoneTimeline ReadBoneTimeline(JsonObject node, SkeletonDefinition definition)
    {
        var bone = BoneIndex(node, definition);
        var property = EnumOf<BoneProperty>(node, "property");
        // One flag serves the whole timeline and is copied into each key; when it is absent the
        // keys are not stepped.
        var stepped = node["stepped"] is JsonValue flag && flag.GetValue<bool>();
        var keys = new List<TimelineKey>();
        // NaN marks that y has no fixed default. A scale key [0, 2] becomes x 2, y 2, while the
        // same key for another property becomes x 2, y 0.
        var fallbackY = property == BoneProperty.Scale ? float.NaN : 0;
        foreach (var key in Array(node, "keys"))
        {
            if (key is not JsonArray values || values.Count is < 2 or > 3)
                throw new FormatException("a bone key is [time, x] or [time, x, y]");
            var x = Finite(values[1], "x");
            // A scale key of one number scales both ways alike.
            var y =
                values.Count == 3 ? Finite(values[2], "y")
                : float.IsNaN(fallbackY) ? x
                : fallbackY;
            keys.Add(new TimelineKey(Finite(values[0], "time"), x, y, stepped));
        }
        CheckOrder(keys, static k => k.Time);
        return new BoneTimeline(bone, property, [.. keys]);
    }

    private static SlotTimeline ReadSlotTimeline(JsonObject node, SkeletonDefinition definition)
    {
        var slot = SlotIndex(node, definition);
        var times = new List<float>();
        var parts = new List<string?>();
        var colors = new List<Color?>();
        // The three lists stay parallel: index i in each belongs to the same key, so every pass
        // must add to all of them.
        foreach (var key in Objects(node, "keys"))
        {
            times.Add(Number(key, "time", 0));
            // Null records that the key does not mention a part, which differs from an empty part
            // name. A part written as JSON null reads as the empty name, and a colour written as
            // JSON null reads as white.
            parts.Add(key.ContainsKey("part") ? Text(key, "part", "") : null);
            colors.Add(key.ContainsKey("color") ? ColorOf(key, "color") : null);
        }
        CheckOrder(times, static t => t);
        return new SlotTimeline(slot, [.. times], [.. parts], [.. colors]);
    }

    private static ClipEvent ReadEvent(JsonObject node) =>
        new(
            Number(node, "time", 0),
            Text(node, "name"),
            node.ContainsKey("type") ? EnumOf<ClipEventKind>(node, "type") : ClipEventKind.None,
            Int(node, "int", 0),
            Number(node, "float", 0),
            Text(node, "string", "")
        );

    private static void CheckOrder<T>(List<T> keys, Func<T, float> timeOf)
    {
        // Only a step backwards is refused: times 0, 0.5, 0.5 pass, while 0.5, 0.4 throws. Lists
        // of no keys or one key pass.
        for (var i = 1; i < keys.Count; i++)
            if (timeOf(keys[i]) < timeOf(keys[i - 1]))
                throw new FormatException("keys must be in time order");
    }
}
