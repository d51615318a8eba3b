/*
 * Turns the notes text of a score's part into timed steps. Parse walks the text once, cutting a
 * token at white space, a bar or a comma, and keeps two running values: the current length and the
 * beat where the next step starts. ParseBeats and FrequencyOf answer null for text they can't
 * read, and Parse turns that null into a PackError carrying the token and its line.
 */
using System.Globalization;

namespace Morwen.Packer.Sound;

/// <summary>
/// Reads a part's notes: tokens such as "D4", "A4+D5:2", "r:1/2" and "|", where the length in beats carries
/// over to the next token that gives none.
/// </summary>
public static class NoteParser
{
    /// <summary>A4, the pitch the others are tuned from, in hertz.</summary>
    public const double ConcertA = 440.0;

    /// <summary>One token's place and pitches; no pitches for a rest.</summary>
    public readonly record struct Step(double Start, double Beats, double[] Frequencies);

    /// <param name="lineOf">Maps a character index of <paramref name="text"/> to its line in the file.</param>
    public static List<Step> Parse(string text, string file, Func<int, int> lineOf)
    {
        var steps = new List<Step>();
        // Lives outside the loop because a length carries over: "C4:1/2 D4" gives C4 at beat 0 and
        // D4 at beat 0.5, both half a beat long.
        var beats = 1.0;
        var at = 0.0;
        var i = 0;
        while (i < text.Length)
        {
            if (char.IsWhiteSpace(text[i]) || text[i] == '|' || text[i] == ',')
            {
                i++;
                continue;
            }
            var start = i;
            while (i < text.Length && !char.IsWhiteSpace(text[i]) && text[i] != '|' && text[i] != ',')
                i++;
            var token = text[start..i];
            var colon = token.IndexOf(':');
            var pitches = colon < 0 ? token : token[..colon];
            if (colon >= 0)
                beats =
                    ParseBeats(token[(colon + 1)..])
                    ?? throw Fault(
                        file,
                        lineOf(start),
                        token,
                        "the length must be a positive number of beats such as 2, 0.5 or 1/2"
                    );
            double[] frequencies;
            if (pitches is "r" or "R")
                frequencies = [];
            else
            {
                // A token with a length but no pitch, such as ":2", leaves one empty name here,
                // which FrequencyOf refuses.
                var names = pitches.Split('+');
                frequencies = new double[names.Length];
                for (var n = 0; n < names.Length; n++)
                    frequencies[n] =
                        FrequencyOf(names[n])
                        ?? throw Fault(
                            file,
                            lineOf(start),
                            token,
                            $"'{names[n]}' is not a pitch such as C4, F#3 or Bb5"
                        );
            }
            steps.Add(new Step(at, beats, frequencies));
            at += beats;
        }
        return steps;
    }

    /// <summary>Equal temperament from A4 = 440 Hz; null for anything that is not a pitch.</summary>
    public static double? FrequencyOf(string name)
    {
        if (name.Length < 2)
            return null;
        // Semitones from A within one octave. Octave numbers change at C, so C to G lie below the
        // A of their own octave and only B lies above it.
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => -9,
            'D' => -7,
            'E' => -5,
            'F' => -4,
            'G' => -2,
            'A' => 0,
            'B' => 2,
            _ => int.MinValue,
        };
        if (semitone == int.MinValue)
            return null;
        var rest = name.AsSpan(1);
        if (rest[0] == '#')
        {
            semitone++;
            rest = rest[1..];
        }
        else if (rest[0] == 'b')
        {
            semitone--;
            rest = rest[1..];
        }
        // The length is tested first because nothing may be left after the sign, as in "C#". One
        // digit is taken, so octaves run from 0 to 9.
        if (rest.Length != 1 || rest[0] < '0' || rest[0] > '9')
            return null;
        var octave = rest[0] - '0';
        // For "Bb5" the semitone is 2 - 1 = 1, plus 12 for one octave up, so 440 * 2^(13/12),
        // about 932.3 Hz.
        return ConcertA * Math.Pow(2, (semitone + 12 * (octave - 4)) / 12.0);
    }

    private static double? ParseBeats(string text)
    {
        var slash = text.IndexOf('/');
        double value;
        if (slash < 0)
        {
            if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value))
                return null;
        }
        else if (
            int.TryParse(text[..slash], NumberStyles.None, CultureInfo.InvariantCulture, out var top)
            && int.TryParse(text[(slash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var bottom)
            && bottom > 0
        )
            value = (double)top / bottom;
        else
            return null;
        // Catches what the parsing lets through: "-1", "NaN" and "0/2" all come to null here.
        return value > 0 && double.IsFinite(value) ? value : null;
    }

    private static PackError Fault(string file, int line, string token, string reason) =>
        new(file, line, $"note '{token}': {reason}");
}
