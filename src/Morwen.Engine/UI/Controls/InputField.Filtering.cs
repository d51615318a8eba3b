namespace Morwen.Engine.UI.Controls;

// Which characters go in: the content type's rule, then the field's own validator, within the limit.
// The rules read a running summary of the text, so a paste of any length costs one pass.
public sealed partial class InputField
{
    private const string EmailSpecials = "!#$%&'*+-/=?^_`{|}~";

    private readonly System.Text.StringBuilder building = new();

    /// <summary>
    /// Inserts <paramref name="typed"/> at the caret in place of the selection, one character at a time
    /// through the filters; surrogate pairs go in whole or not at all, and lone halves never. The field's
    /// validator sees the text as it was before the insertion and the index each character would take.
    /// </summary>
    public void Insert(string typed)
    {
        if (ReadOnly || string.IsNullOrEmpty(typed))
            return;
        var start = SelectionStart;
        var end = SelectionEnd;
        building.Clear();
        building.Append(text, 0, start);
        var tailLength = text.Length - end;
        var state = new FilterState(text, start, end);
        Append(typed, ref state, tailLength);
        var inserted = building.Length;
        building.Append(text, end, tailLength);
        Replace(building.ToString(), inserted);
    }

    // The whole text, as set from outside, through the same filters.
    private string Filter(string value)
    {
        building.Clear();
        var state = new FilterState(value, 0, value.Length);
        Append(value, ref state, 0);
        return building.Length == value.Length && building.Equals(value) ? value : building.ToString();
    }

    private void Append(string source, ref FilterState state, int tailLength)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var c = source[i];
            var pair = char.IsHighSurrogate(c) && i + 1 < source.Length && char.IsLowSurrogate(source[i + 1]);
            if (pair)
                i++;
            if (char.IsSurrogate(c) && !pair)
                continue;
            var accepted = ByContentType(ref state, building.Length, c);
            if (accepted != '\0' && ValidateInput is { } validate)
                accepted = validate(text, building.Length, accepted);
            if (accepted == '\0' || (pair && accepted != c))
                continue;
            // Only what is let in counts against the limit, and the first character over it ends the input.
            if (CharacterLimit > 0 && building.Length + tailLength + (pair ? 2 : 1) > CharacterLimit)
                break;
            building.Append(accepted);
            if (pair)
                building.Append(source[i]);
            state.Added(accepted);
        }
    }

    private char ByContentType(ref FilterState s, int index, char c)
    {
        if (c == '\n')
            return MultiLine && ContentType is InputContentType.Standard or InputContentType.Password ? c : '\0';
        if (char.IsControl(c))
            return '\0';
        switch (ContentType)
        {
            case InputContentType.IntegerNumber:
            case InputContentType.DecimalNumber:
                if (char.IsAsciiDigit(c))
                    return index == 0 && s.LeadingMinus ? '\0' : c;
                if (c == '-')
                    return index == 0 && !s.Minus ? c : '\0';
                return
                    c == '.'
                    && ContentType == InputContentType.DecimalNumber
                    && !s.Point
                    && !(index == 0 && s.LeadingMinus)
                    ? c
                    : '\0';
            case InputContentType.Pin:
                return char.IsAsciiDigit(c) ? c : '\0';
            case InputContentType.Alphanumeric:
                return char.IsAsciiLetterOrDigit(c) ? c : '\0';
            case InputContentType.Name:
                if (char.IsLetter(c))
                    return s.Before is ' ' or '\0' ? char.ToUpperInvariant(c) : c;
                if (c == ' ')
                    return s.Before is not (' ' or '\0') && s.After != ' ' ? c : '\0';
                return c == '\'' && char.IsLetter(s.Before) && !s.Apostrophe ? c : '\0';
            case InputContentType.EmailAddress:
                if (char.IsAsciiLetterOrDigit(c) || EmailSpecials.Contains(c))
                    return c;
                if (c == '@')
                    return s.At ? '\0' : c;
                return c == '.' && s.Before is not ('.' or '\0') && s.After != '.' ? c : '\0';
            default:
                return c;
        }
    }

    /// <summary>What the rules need to know of the text around the insertion point.</summary>
    private struct FilterState
    {
        public bool Minus;
        public bool LeadingMinus;
        public bool Point;
        public bool At;
        public bool Apostrophe;
        public char Before;
        public readonly char After;

        // The text outside the part [start, end) that is being replaced.
        public FilterState(string text, int start, int end)
        {
            After = end < text.Length ? text[end] : '\0';
            Before = start > 0 ? text[start - 1] : '\0';
            LeadingMinus = end < text.Length && start == 0 && text[end] == '-';
            for (var i = 0; i < text.Length; i++)
            {
                if (i >= start && i < end)
                    continue;
                Note(text[i]);
            }
        }

        public void Added(char c)
        {
            Before = c;
            Note(c);
        }

        private void Note(char c)
        {
            Minus |= c == '-';
            Point |= c == '.';
            At |= c == '@';
            Apostrophe |= c == '\'';
        }
    }
}
