/*
 * Builds a Score from YAML text, throwing a PackError at the first fault. Read takes the score's
 * own fields, then the instruments, then the parts, since each part looks its instrument up by
 * name. ReadPart has NoteParser turn the notes text into steps and appends the resulting notes,
 * repeats written out, to one list shared by the parts. Read then sorts that list and takes the
 * default length from it.
 */
using Morwen.Packer.Yaml;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Morwen.Packer.Sound;

/// <summary>Reads a YAML score into notes, checking every field with its line.</summary>
public static class ScoreReader
{
    public const double DefaultGain = 0.8;
    /// <summary>
    /// Repeats are written out as notes before the total length is checked, so this bounds how far
    /// one part can multiply its notes.
    /// </summary>
    public const int MaxRepeat = 1000;

    /// <summary>Longest sound a score may make, in seconds; a guard against a typo in the tempo or length.</summary>
    public const double MaxSeconds = 600;

    public static Score Read(string text, string file)
    {
        var root = YamlReading.LoadMapping(text, file);
        YamlReading.ExpectKeys(root, file, "tempo", "length", "loop", "gain", "echo", "instruments", "parts");
        // NaN stands for a missing tempo, as no number within 1 to 1000 can be mistaken for it.
        var tempo = YamlReading.Number(root, "tempo", file, double.NaN, 1, 1000);
        if (double.IsNaN(tempo))
            throw new PackError(file, 1, "a score needs a tempo in beats per minute");
        var loop = YamlReading.Flag(root, "loop", file, false);
        var gain = YamlReading.Number(root, "gain", file, DefaultGain, 0, 1);
        var echo = ReadEcho(root, file);
        var instruments = ReadInstruments(root, file);
        var notes = new List<ScoreNote>();
        // Parts may be left out; the score is then silent and needs a written length.
        if (YamlReading.Find(root, "parts") is { } partsNode)
        {
            if (partsNode is not YamlSequenceNode parts)
                throw new PackError(file, YamlReading.LineOf(partsNode), "'parts' must be a list");
            foreach (var part in parts)
                ReadPart(part, file, instruments, notes);
        }
        // Parts are appended one after another, so their notes overlap in time until sorted. The
        // sort isn't stable: notes that start together may come in any order.
        notes.Sort((a, b) => a.Start.CompareTo(b.Start));
        // The last note to start needn't be the last to end: one at beat 0 lasting 8 outlives one
        // at beat 4 lasting 1, so the end is 8. Rests make no notes, so a closing rest counts only
        // if the length is written out.
        var end = 0.0;
        foreach (var note in notes)
            end = Math.Max(end, note.Start + note.Beats);
        var length = YamlReading.Number(root, "length", file, end, 0.001, 100000);
        // A written length has 0.001 as its lower bound, so zero means the default was used and
        // there were no notes.
        if (length == 0)
            throw new PackError(file, 1, "the score has no notes and no length");
        // Beats * 60 / tempo gives seconds: at tempo 120, 1200 beats last exactly 600 seconds and
        // still pass.
        if (length * 60 / tempo > MaxSeconds)
            throw new PackError(file, 1, $"the score would last over {MaxSeconds} seconds");
        return new Score(tempo, length, loop, gain, echo, notes);
    }

    /// <summary>
    /// Null means no echo at all, while an "echo" mapping that leaves fields out gets the defaults
    /// below. Feedback stops at 0.95, under 1, so each repeat is quieter than the one before.
    /// </summary>
    private static Echo? ReadEcho(YamlMappingNode root, string file)
    {
        if (YamlReading.MappingOrNull(root, "echo", file) is not { } map)
            return null;
        YamlReading.ExpectKeys(map, file, "delay", "feedback", "mix");
        return new Echo(
            YamlReading.Number(map, "delay", file, 0.5, 0.01, 16),
            YamlReading.Number(map, "feedback", file, 0.3, 0, 0.95),
            YamlReading.Number(map, "mix", file, 0.3, 0, 1)
        );
    }

    /// <summary>
    /// Names are compared by case, so a part must spell its instrument exactly as the key here.
    /// Without the mapping the result is empty, and any part then fails its lookup.
    /// </summary>
    private static Dictionary<string, Instrument> ReadInstruments(YamlMappingNode root, string file)
    {
        var instruments = new Dictionary<string, Instrument>(StringComparer.Ordinal);
        if (YamlReading.MappingOrNull(root, "instruments", file) is not { } map)
            return instruments;
        foreach (var (key, value) in map.Children)
        {
            var name = YamlReading.KeyName(key, file);
            if (value is not YamlMappingNode fields)
                throw new PackError(file, YamlReading.LineOf(value), $"instrument '{name}' must be a mapping");
            YamlReading.ExpectKeys(
                fields,
                file,
                "wave",
                "attack",
                "decay",
                "sustain",
                "release",
                "volume",
                "pan",
                "detune"
            );
            instruments[name] = new Instrument(
                name,
                ReadWave(fields, file),
                YamlReading.Number(fields, "attack", file, 0.01, 0, 10),
                YamlReading.Number(fields, "decay", file, 0.2, 0, 30),
                YamlReading.Number(fields, "sustain", file, 0.6, 0, 1),
                YamlReading.Number(fields, "release", file, 0.2, 0, 30),
                YamlReading.Number(fields, "volume", file, 0.5, 0, 1),
                YamlReading.Number(fields, "pan", file, 0, -1, 1),
                YamlReading.Number(fields, "detune", file, 0, 0, 100)
            );
        }
        return instruments;
    }

    private static Waveform ReadWave(YamlMappingNode fields, string file)
    {
        if (YamlReading.Find(fields, "wave") is not { } node)
            return Waveform.Sine;
        var text = YamlReading.Text(node, "wave", file);
        // Comparing names, in any case, keeps out numbers such as "1", which Enum.TryParse would
        // accept. A new Waveform member is accepted here at once, but the message below lists the
        // names by hand.
        foreach (var wave in Enum.GetValues<Waveform>())
        {
            if (string.Equals(wave.ToString(), text, StringComparison.OrdinalIgnoreCase))
                return wave;
        }
        throw new PackError(
            file,
            YamlReading.LineOf(node),
            $"'{text}' is not a wave (sine, triangle, square, saw, noise, pluck)"
        );
    }

    /// <summary>
    /// Appends to the caller's list without sorting it; a chord becomes one note per pitch, all
    /// with the same start and length.
    /// </summary>
    private static void ReadPart(
        YamlNode node,
        string file,
        Dictionary<string, Instrument> instruments,
        List<ScoreNote> notes
    )
    {
        if (node is not YamlMappingNode part)
            throw new PackError(file, YamlReading.LineOf(node), "a part must be a mapping");
        YamlReading.ExpectKeys(part, file, "instrument", "at", "repeat", "notes");
        var instrumentNode =
            YamlReading.Find(part, "instrument")
            ?? throw new PackError(file, YamlReading.LineOf(part), "a part needs an instrument");
        var name = YamlReading.Text(instrumentNode, "instrument", file);
        if (!instruments.TryGetValue(name, out var instrument))
            throw new PackError(file, YamlReading.LineOf(instrumentNode), $"no instrument '{name}' in this score");
        var at = YamlReading.Number(part, "at", file, 0, 0, 100000);
        var repeat = YamlReading.Integer(part, "repeat", file, 1, 1, MaxRepeat);
        if (YamlReading.Find(part, "notes") is not YamlScalarNode { Value: { } text } notesNode)
            throw new PackError(file, YamlReading.LineOf(part), "a part needs its notes as text");
        var steps = NoteParser.Parse(text, file, LineMap(text, notesNode));
        // Measured from the steps rather than the notes, so a closing rest counts and keeps the
        // repeats apart. "C4 r:2" spans 3 beats: with "at" 4 and "repeat" 2, C4 sounds at beats 4
        // and 7.
        var span = steps.Count == 0 ? 0 : steps[^1].Start + steps[^1].Beats;
        for (var r = 0; r < repeat; r++)
        {
            foreach (var step in steps)
            {
                foreach (var frequency in step.Frequencies)
                    notes.Add(new ScoreNote(at + r * span + step.Start, step.Beats, frequency, instrument));
            }
        }
    }

    /// <summary>Lines of a multi-line notes text: a block scalar starts on the line after its indicator.</summary>
    private static Func<int, int> LineMap(string text, YamlScalarNode node)
    {
        var first = YamlReading.LineOf(node) + (node.Style is ScalarStyle.Literal or ScalarStyle.Folded ? 1 : 0);
        return index =>
        {
            var line = first;
            for (var i = 0; i < index && i < text.Length; i++)
            {
                if (text[i] == '\n')
                    line++;
            }
            return line;
        };
    }
}
