/*
 * Builds an AnimationClip from JSON: its wrap mode and length, then its curves, sprite tracks and
 * events. Curves are converted in ReadCurve, which works out slopes for keys that give none.
 * Sprite tracks keep links that are resolved when a sprite is first shown, so reading a clip needs
 * no sprite to be loaded. The methods share no state, and the first fault throws before a clip is
 * returned.
 */
using System.Text.Json.Nodes;
using Morwen.Engine.Rendering;
using static Morwen.Engine.Animation.Stored.StoredJson;

namespace Morwen.Engine.Animation.Stored;

/// <summary>
/// Reads the stored form of an animation clip (JSON; see the formats document). Throws
/// <see cref="FormatException"/> naming the first fault: an unknown key, property, wrap mode or event type, a
/// key that is not [time, value] or [time, value, in slope, out slope], a number that is not finite, keys out
/// of time order, a negative length.
/// </summary>
public static class ClipReader
{
    public static AnimationClip Read(ReadOnlySpan<byte> json, string name) => Read(Root(json, "a clip"), name);

    public static AnimationClip Read(JsonObject root, string name)
    {
        ExpectKeys(root, "format", "name", "wrap", "length", "curves", "sprites", "events");
        CheckFormat(root, "clip");
        var clip = new AnimationClip(TextOf(root, "name", name)) { WrapMode = EnumOf(root, "wrap", ClipWrapMode.Once) };
        // The length is set only when the key is present; otherwise the clip's own Length is left
        // as it is.
        if (root.ContainsKey("length"))
        {
            var length = Number(root, "length", 0);
            clip.Length = length >= 0 ? length : throw Fault(root, "'length' must not be negative");
        }
        foreach (var curve in Objects(root, "curves"))
        {
            ExpectKeys(curve, "path", "property", "stepped", "keys");
            clip.Add(TextOf(curve, "path", ""), RequiredEnum<AnimatedProperty>(curve, "property"), ReadCurve(curve));
        }
        foreach (var track in Objects(root, "sprites"))
            clip.Add(ReadSpriteTrack(track));
        foreach (var e in Objects(root, "events"))
            clip.AddEvent(ReadEvent(e));
        return clip;
    }

    /// <summary>An event: <c>{time, name, type, int, float, string}</c>, the method name and its parameter.</summary>
    public static ClipEvent ReadEvent(JsonObject node)
    {
        ExpectKeys(node, "time", "name", "type", "int", "float", "string");
        return new ClipEvent(
            Number(node, "time", 0),
            TextOf(node, "name"),
            EnumOf(node, "type", ClipEventKind.None),
            Int(node, "int", 0),
            Number(node, "float", 0),
            TextOf(node, "string", "")
        );
    }

    // A [time, value] key runs straight to its neighbours; a four-number key gives its own slopes.
    private static AnimationCurve ReadCurve(JsonObject node)
    {
        var stepped = Flag(node, "stepped", false);
        var list = List(node, "keys");
        // Keys are parsed in full before any is built, because the out slope of a key depends on
        // the one after it.
        var points = new (float Time, float Value, float In, float Out, bool Sloped)[list.Count];
        for (var i = 0; i < points.Length; i++)
        {
            if (list[i] is not JsonArray key || key.Count is not (2 or 4))
                throw Fault(node, "a curve key is [time, value] or [time, value, in slope, out slope]");
            var time = Finite(node, key[0], "time");
            // Equal times pass, so two keys may share a moment; Slope copes with the zero gap
            // between them.
            if (i > 0 && time < points[i - 1].Time)
                throw Fault(node, "keys must be in time order");
            var sloped = key.Count == 4;
            points[i] = (
                time,
                Finite(node, key[1], "value"),
                sloped ? Finite(node, key[2], "in slope") : 0,
                sloped ? Finite(node, key[3], "out slope") : 0,
                sloped
            );
        }
        var keys = new CurveKey[points.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var p = points[i];
            // Stepped wins over slopes: four-number keys are still checked above, but their slopes
            // are then dropped.
            if (stepped)
                keys[i] = CurveKey.Step(p.Time, p.Value);
            else if (p.Sloped)
                keys[i] = new CurveKey(p.Time, p.Value, p.In, p.Out);
            else
            {
                // Each side takes the slope of the line to that neighbour, and an end of the curve
                // gets 0. For keys [0, 0], [2, 4], [3, 4] the middle one gets an in slope of (4 -
                // 0) / (2 - 0) = 2 and an out slope of (4 - 4) / (3 - 2) = 0.
                var inSlope = i > 0 ? Slope(points[i - 1].Time, points[i - 1].Value, p.Time, p.Value) : 0;
                var outSlope =
                    i + 1 < keys.Length ? Slope(p.Time, p.Value, points[i + 1].Time, points[i + 1].Value) : 0;
                keys[i] = new CurveKey(p.Time, p.Value, inSlope, outSlope);
            }
        }
        return new AnimationCurve(keys);
    }

    private static SpriteTrack ReadSpriteTrack(JsonObject node)
    {
        ExpectKeys(node, "path", "keys");
        var keys = List(node, "keys");
        var times = new float[keys.Count];
        var sprites = new AssetLink?[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            if (keys[i] is not JsonObject key)
                throw Fault(node, "a sprite key is {time, sprite}");
            ExpectKeys(key, "time", "sprite");
            times[i] = Number(key, "time", 0);
            // This SpriteTrack constructor does not sort, and Evaluate stops at the first key
            // later than the asked time. With times 0, 2, 1 it would stop at 2 when asked for 1.5
            // and never reach the key at 1.
            if (i > 0 && times[i] < times[i - 1])
                throw Fault(key, "keys must be in time order");
            // A key without a sprite gives a null link, which shows no sprite from that time on.
            sprites[i] = Link(key, "sprite", typeof(Sprite));
        }
        return new SpriteTrack(TextOf(node, "path", ""), times, sprites);
    }

    /// <summary>
    /// Keys at the same time give 0 here, which avoids dividing by zero and passing an infinite or
    /// NaN slope to the curve.
    /// </summary>
    private static float Slope(float t0, float v0, float t1, float v1) => t1 > t0 ? (v1 - v0) / (t1 - t0) : 0;
}
