/*
 * Parses YAML text into YamlDotNet's node tree and reads typed values out of its mappings, turning
 * faults in syntax, shape or range into a PackError. LoadMapping yields the top mapping; callers
 * then pass that mapping, or nested ones from MappingOrNull, to the readers below. The keyed
 * readers go through Find, so an absent key gives null or the caller's fallback, while a present
 * but unsuitable value throws. Nothing is kept between calls. Readers ignore keys they are not
 * asked for, so only ExpectKeys catches a misspelled one.
 */
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Morwen.Packer.Yaml;

/// <summary>Reads small YAML sources through the node model, so that every fault names its line.</summary>
public static class YamlReading
{
    /// <summary>The document's top mapping; an empty document gives an empty mapping.</summary>
    public static YamlMappingNode LoadMapping(string text, string file)
    {
        var stream = Parse(text, file);
        if (stream.Documents.Count == 0)
            return [];
        if (stream.Documents.Count > 1)
            throw new PackError(file, LineOf(stream.Documents[1].RootNode.Start), "only one YAML document is allowed");
        var root = stream.Documents[0].RootNode;
        // A document holding only an empty scalar, such as a lone "---", counts as empty too; a
        // list or other text falls through to the fault below.
        if (root is YamlScalarNode { Value: null or "" })
            return [];
        return root as YamlMappingNode ?? throw new PackError(file, LineOf(root.Start), "expected a mapping of keys");
    }

    /// <summary>Checks that a YAML text parses, for text assets taken as they are.</summary>
    public static void Check(string text, string file) => Parse(text, file);

    /// <summary>
    /// Accepts any number of documents and any root; the limit to one mapping is LoadMapping's, so
    /// Check lets lists and multi-document texts pass.
    /// </summary>
    private static YamlStream Parse(string text, string file)
    {
        var stream = new YamlStream();
        // Held in its own variable so that the second catch can still ask where reading stopped;
        // that exception carries no YAML position.
        var scanner = new Scanner(new StringReader(text));
        try
        {
            stream.Load(new Parser(scanner));
        }
        catch (YamlException e)
        {
            throw new PackError(
                file,
                LineOf(e.Start),
                "not valid YAML: " + FirstLine(e.InnerException?.Message ?? e.Message)
            );
        }
        catch (InvalidOperationException)
        {
            // Some malformed input trips the scanner itself; where it stopped is still known.
            throw new PackError(file, LineOf(scanner.CurrentPosition), "not valid YAML");
        }
        return stream;
    }

    public static int LineOf(YamlNode node) => LineOf(node.Start);

    /// <summary>YAML marks count lines from 1; a mark at line 0 means "unknown".</summary>
    public static int LineOf(Mark mark) => (int)Math.Max(0, mark.Line);

    /// <summary>Fails on any key not in <paramref name="allowed"/>.</summary>
    public static void ExpectKeys(YamlMappingNode map, string file, params string[] allowed)
    {
        foreach (var (key, _) in map.Children)
        {
            var name = KeyName(key, file);
            // The match is exact and case-sensitive, and the first unknown key ends the check.
            if (Array.IndexOf(allowed, name) < 0)
                throw new PackError(
                    file,
                    LineOf(key),
                    $"unknown key '{name}' (expected one of: {string.Join(", ", allowed)})"
                );
        }
    }

    public static string KeyName(YamlNode key, string file) =>
        key is YamlScalarNode { Value: { } v } ? v : throw new PackError(file, LineOf(key), "a key must be plain text");

    /// <summary>
    /// Null means the key is absent. A key written with no value still returns its scalar node, so
    /// callers treat it as present.
    /// </summary>
    public static YamlNode? Find(YamlMappingNode map, string key)
    {
        foreach (var (k, v) in map.Children)
        {
            if (k is YamlScalarNode { Value: { } name } && name == key)
                return v;
        }
        return null;
    }

    public static YamlMappingNode? MappingOrNull(YamlMappingNode map, string key, string file) =>
        Find(map, key) switch
        {
            null => null,
            YamlMappingNode m => m,
            var n => throw new PackError(file, LineOf(n), $"'{key}' must be a mapping"),
        };

    public static string Text(YamlNode node, string key, string file) =>
        node is YamlScalarNode { Value: { } v } ? v : throw new PackError(file, LineOf(node), $"'{key}' must be text");

    public static string? TextOrNull(YamlMappingNode map, string key, string file) =>
        Find(map, key) is { } n ? Text(n, key, file) : null;

    public static double Number(YamlNode node, string key, string file)
    {
        var text = Text(node, key, file);
        // The invariant culture keeps "0.5" readable on every machine, and "1,5" fails. "NaN"
        // parses as a double, so the finite test is needed to refuse it.
        if (
            !double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            || !double.IsFinite(value)
        )
            throw new PackError(file, LineOf(node), $"'{key}' must be a number, not '{text}'");
        return value;
    }

    /// <summary>A number within [min, max], or the fallback when the key is absent.</summary>
    public static double Number(YamlMappingNode map, string key, string file, double fallback, double min, double max)
    {
        // The fallback is returned unchecked, so it may lie outside min and max.
        if (Find(map, key) is not { } node)
            return fallback;
        var value = Number(node, key, file);
        if (value < min || value > max)
            throw new PackError(
                file,
                LineOf(node),
                $"'{key}' must be between {Show(min)} and {Show(max)}, not {Show(value)}"
            );
        return value;
    }

    public static int Integer(YamlMappingNode map, string key, string file, int fallback, int min, int max)
    {
        var value = Number(map, key, file, fallback, min, max);
        // Only a value from the file can have a fraction, since the fallback is an int, so Find
        // cannot return null here. "3.0" and "1e2" pass as 3 and 100; "2.5" fails.
        if (value != Math.Floor(value))
            throw new PackError(file, LineOf(Find(map, key)!), $"'{key}' must be a whole number");
        // The int bounds were already applied to a value read from the file, so the cast cannot
        // overflow.
        return (int)value;
    }

    public static bool Flag(YamlMappingNode map, string key, string file, bool fallback)
    {
        if (Find(map, key) is not { } node)
            return fallback;
        // Only these lowercase spellings count: "True", "yes" and "1" are faults.
        return Text(node, key, file) switch
        {
            "true" => true,
            "false" => false,
            var t => throw new PackError(file, LineOf(node), $"'{key}' must be true or false, not '{t}'"),
        };
    }

    /// <summary>A list of exactly <paramref name="count"/> numbers, such as [0.5, 0.5].</summary>
    public static double[]? Numbers(YamlMappingNode map, string key, string file, int count)
    {
        if (Find(map, key) is not { } node)
            return null;
        if (node is not YamlSequenceNode seq || seq.Children.Count != count)
            throw new PackError(file, LineOf(node), $"'{key}' must be a list of {count} numbers");
        var values = new double[count];
        // A bad element is reported under the list's key but at the element's own line.
        for (var i = 0; i < count; i++)
            values[i] = Number(seq.Children[i], key, file);
        return values;
    }

    private static string Show(double v) => v.ToString(CultureInfo.InvariantCulture);

    private static string FirstLine(string message)
    {
        var end = message.IndexOf('\n');
        // Trim also drops the carriage return left by a Windows line ending.
        return (end < 0 ? message : message[..end]).Trim();
    }
}
