/*
 * Turns a YAML tour file into the Tour that TourPlayer plays, checking its form before any step
 * runs. Read loads the document and hands each list item to ReadStep, which picks a reader by the
 * item's single key. Those readers end in the small helpers at the bottom, where a missing key or
 * a value of the wrong shape becomes a TourFormatException with the file and line. No state is
 * kept between calls, so the file name is passed down through each of them for the messages.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Morwen.App.Tours;

/// <summary>
/// Reads a tour: a YAML list whose items each have one key, the step's kind.
/// <code>
/// - wait: 1.5            # seconds; or  wait: { frames: 3 }
/// - wait: { for: Gallery/Ok, limit: 5 }   # until an object is shown (or text: "..."), at most 10 s
/// - click: [0.5, 0.25]   # a point as fractions of the screen from the bottom left
/// - click: Gallery/Ok    # or the middle of an object, by name or slash path
/// - drag: { from: [0.5, 0.2], to: Gallery/Bin, frames: 10 }
/// - type: "hello"
/// - key: Escape
/// - expect: "Welcome"    # a text on screen contains this
/// - picture: title       # writes NAME.png (a suffix keeps several apart)
/// - restart:             # quits and starts the game again on the same player folder
/// </code>
/// </summary>
public static class TourReader
{
    /// <summary>
    /// Moves between press and release when a drag names no count; PointerGestures.Drag adds one
    /// frame for the press and one for the release, so 8 takes 10 frames.
    /// </summary>
    private const int DefaultDragFrames = 8;
    /// <summary>
    /// Seconds on the player's unscaled clock, for waits on an object or a text that give no limit.
    /// </summary>
    private const float DefaultWaitLimit = 10;

    public static Tour Read(string file)
    {
        // The name also becomes the stem of the tour's pictures: tours/shop.yaml gives shop, hence
        // shop.png.
        var name = Path.GetFileNameWithoutExtension(file);
        var stream = new YamlStream();
        try
        {
            using var reader = new StreamReader(file);
            stream.Load(reader);
        }
        catch (YamlDotNet.Core.YamlException e)
        {
            // Syntax errors are rethrown in the reader's own exception type, so they carry file
            // and line like the errors of form found below.
            throw new TourFormatException(file, (int)e.Start.Line, e.Message);
        }
        // An empty file has no documents, so the count is tested before the first one is indexed.
        // Only the first document of the stream is read.
        if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlSequenceNode list)
            throw new TourFormatException(file, 1, "a tour is a list of steps");
        var steps = new List<TourStep>();
        foreach (var item in list)
            steps.Add(ReadStep(file, item));
        return new Tour(name, file, steps);
    }

    private static TourStep ReadStep(string file, YamlNode item)
    {
        // The line travels with the step, because TourPlayer names it when the step fails during
        // play.
        var line = (int)item.Start.Line;
        if (item is not YamlMappingNode { Children.Count: 1 } map)
            throw new TourFormatException(file, line, "each step has exactly one kind, such as 'wait: 1'");
        // The pattern above has proved there is exactly one entry, so First cannot fail here.
        var (keyNode, value) = map.Children.First();
        var kind = ((YamlScalarNode)keyNode).Value;
        // Some steps borrow a general field: "errors" stores its count in Frames, which
        // TourPlayer.Play compares with the errors logged by the next step. A click given as a
        // single value is an object's name, anything else must be a point.
        return kind switch
        {
            "wait" => ReadWait(file, value, line),
            "click" => value is YamlScalarNode
                ? new TourStep(TourStepKind.Click, line) { AtObject = Scalar(file, value) }
                : new TourStep(TourStepKind.Click, line) { At = ReadPoint(file, value) },
            "drag" => ReadDrag(file, value, line),
            "type" => new TourStep(TourStepKind.Type, line) { Text = Scalar(file, value) },
            "key" => ReadKey(file, value, line),
            "picture" => new TourStep(TourStepKind.Picture, line) { Text = Scalar(file, value) },
            "expect" => new TourStep(TourStepKind.Expect, line) { Text = Scalar(file, value) },
            "errors" => new TourStep(TourStepKind.ExpectErrors, line) { Frames = (int)Number(file, value) },
            "update" => new TourStep(TourStepKind.Update, line) { Update = ReadUpdate(file, value, line) },
            "restart" => value is YamlScalarNode { Value: null or "" }
                ? new TourStep(TourStepKind.Restart, line)
                : throw new TourFormatException(file, line, "a restart takes no value"),
            _ => throw new TourFormatException(file, line, $"unknown step '{kind}'"),
        };
    }

    /// <summary>
    /// A mapping is tried as "for", then "text", then "frames", and the first key found decides the
    /// wait; with "frames" the limit has no effect. A plain number is a wait in seconds.
    /// </summary>
    private static TourStep ReadWait(string file, YamlNode value, int line)
    {
        if (value is YamlMappingNode map)
        {
            var limit = map.Children.ContainsKey("limit") ? Number(file, map["limit"]) : DefaultWaitLimit;
            if (map.Children.TryGetValue("for", out var target))
                return new TourStep(TourStepKind.Wait, line) { AtObject = Scalar(file, target), Limit = limit };
            if (map.Children.TryGetValue("text", out var text))
                return new TourStep(TourStepKind.Wait, line) { Text = Scalar(file, text), Limit = limit };
            // The cast drops the fraction, so 3.9 waits 3 frames. With none of the three keys
            // present, Child reports "frames" as missing.
            return new TourStep(TourStepKind.Wait, line) { Frames = (int)Number(file, Child(file, map, "frames")) };
        }
        var seconds = Number(file, value);
        if (seconds < 0)
            throw new TourFormatException(file, line, "a wait cannot be negative");
        return new TourStep(TourStepKind.Wait, line) { Seconds = seconds };
    }

    private static TourStep ReadDrag(string file, YamlNode value, int line)
    {
        if (value is not YamlMappingNode map)
            throw new TourFormatException(file, line, "a drag needs 'from' and 'to'");
        var frames = map.Children.ContainsKey("frames") ? (int)Number(file, map["frames"]) : DefaultDragFrames;
        var from = Child(file, map, "from");
        var to = Child(file, map, "to");
        // Each end is chosen on its own, so a drag may run from a point to an object. The player
        // looks at the object name first and uses the point only when that name is null, so the
        // default point beside a name is never read. At least one frame is kept, since with none
        // the release would come without any move to the end.
        return new TourStep(TourStepKind.Drag, line)
        {
            At = from is YamlScalarNode ? default : ReadPoint(file, from),
            AtObject = from is YamlScalarNode ? Scalar(file, from) : null,
            To = to is YamlScalarNode ? default : ReadPoint(file, to),
            ToObject = to is YamlScalarNode ? Scalar(file, to) : null,
            Frames = Math.Max(1, frames),
        };
    }

    /// <summary>
    /// Only "version" is required. "from" means different things in the two lists: in an edit it is
    /// the text to be replaced, in a copy it is the file to take.
    /// </summary>
    private static TourUpdate ReadUpdate(string file, YamlNode value, int line)
    {
        if (value is not YamlMappingNode map)
            throw new TourFormatException(file, line, "an update needs at least 'version'");
        var edits = new List<TourEdit>();
        foreach (var item in Items(file, map, "edit"))
            edits.Add(new TourEdit(Text(file, item, "file"), Text(file, item, "from"), Text(file, item, "to")));
        var copies = new List<TourCopy>();
        foreach (var item in Items(file, map, "copy"))
            copies.Add(new TourCopy(Text(file, item, "file"), Text(file, item, "from")));
        return new TourUpdate(Text(file, map, "version"))
        {
            Notes = map.Children.TryGetValue("notes", out var notes) ? Scalar(file, notes) : "",
            Package = Flag(file, map, "package"),
            Broken = Flag(file, map, "broken"),
            Edits = edits,
            Copies = copies,
        };
    }

    /// <summary>
    /// A missing key gives an empty list, which is what makes "edit" and "copy" optional.
    /// </summary>
    private static List<YamlMappingNode> Items(string file, YamlMappingNode map, string key)
    {
        var items = new List<YamlMappingNode>();
        if (!map.Children.TryGetValue(key, out var node))
            return items;
        if (node is not YamlSequenceNode list)
            throw new TourFormatException(file, (int)node.Start.Line, $"'{key}' is a list");
        foreach (var item in list)
            items.Add(
                item as YamlMappingNode
                    ?? throw new TourFormatException(file, (int)item.Start.Line, $"each '{key}' item is a mapping")
            );
        return items;
    }

    private static string Text(string file, YamlMappingNode map, string key) => Scalar(file, Child(file, map, key));

    /// <summary>
    /// A missing key counts as false, while a present one must parse: "True" is accepted, "yes" is
    /// an error.
    /// </summary>
    private static bool Flag(string file, YamlMappingNode map, string key) =>
        map.Children.TryGetValue(key, out var node)
        && (
            bool.TryParse(Scalar(file, node), out var flag)
                ? flag
                : throw new TourFormatException(file, (int)node.Start.Line, $"'{key}' is true or false")
        );

    private static TourStep ReadKey(string file, YamlNode value, int line)
    {
        var text = Scalar(file, value);
        // Case is ignored, so "escape" finds Key.Escape. The enum's zero value is refused even
        // when the text parses to it.
        if (!Enum.TryParse<Morwen.Engine.Input.Key>(text, ignoreCase: true, out var key) || key == 0)
            throw new TourFormatException(file, line, $"unknown key '{text}'");
        return new TourStep(TourStepKind.Key, line) { Key = key };
    }

    private static Vector2 ReadPoint(string file, YamlNode value)
    {
        if (value is not YamlSequenceNode { Children.Count: 2 } pair)
            throw new TourFormatException(file, (int)value.Start.Line, "a point is [x, y] as fractions of the screen");
        var point = new Vector2(Number(file, pair[0]), Number(file, pair[1]));
        // Both edges are allowed. The player multiplies by the screen size, so [0.5, 0.25] on 1920
        // by 1080 becomes (960, 270).
        if (point.X is < 0 or > 1 || point.Y is < 0 or > 1)
            throw new TourFormatException(file, (int)value.Start.Line, "a point lies within [0, 1] on both axes");
        return point;
    }

    /// <summary>
    /// An absent key has no line of its own, so the error points at the start of the mapping that
    /// lacks it.
    /// </summary>
    private static YamlNode Child(string file, YamlMappingNode map, string key) =>
        map.Children.TryGetValue(key, out var node)
            ? node
            : throw new TourFormatException(file, (int)map.Start.Line, $"missing '{key}'");

    private static string Scalar(string file, YamlNode node) =>
        node is YamlScalarNode { Value: { } text }
            ? text
            : throw new TourFormatException(file, (int)node.Start.Line, "expected a single value");

    /// <summary>
    /// The invariant culture makes 1.5 read the same on a machine that writes decimals with a
    /// comma. Thousands separators are not accepted, so "1,000" is an error.
    /// </summary>
    private static float Number(string file, YamlNode node) =>
        float.TryParse(Scalar(file, node), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new TourFormatException(file, (int)node.Start.Line, "expected a number");
}
