using System.Globalization;
using Morwen.Engine.Assets;
using Morwen.Engine.Rendering;
using Morwen.Engine.Text;
using Morwen.Engine.Timing;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Shell.Bundles;

namespace Morwen.Runtime.UI.Text;

/// <summary>
/// A label for chat lines, notices and descriptions that shows emoji codes such as [e01] as square images cut
/// from the emoji atlas and links (an a element with an href) as clickable, optionally underlined text, on
/// top of the colour and size tags of ordinary labels. Setting a text rewrites it into the string shown and
/// remembers where each emoji and link falls, counted in glyph quads; the mesh build then swaps the emoji
/// placeholders for atlas quads and measures each link's boxes. Chat text comes from other players, so every
/// rewrite tolerates unclosed and nested tags, unknown codes, stray links and lone surrogates.
/// </summary>
public partial class NetEmojiText : UiText
{
    /// <summary>The text asset listing the atlas cells, loaded by scripts before the first text is set.</summary>
    public const string EmojiTablePath = "Data/emoji";

    /// <summary>The placeholder every emoji code becomes until a text's scripts change it: one glyph and a space.</summary>
    public const string DefaultTag = "我 ";

    /// <summary>How far below the line above (in font sizes) a link box must lie to start a new underline row.</summary>
    public const float DefaultFontOffset = 0.45f;

    /// <summary>The emoji table by code (brackets included); null until the first text is set.</summary>
    public static Dictionary<string, EmojiInfo>? EmojiIndex;

    /// <summary>What every emoji code is replaced by in the string shown.</summary>
    public static string Tag = DefaultTag;

    /// <summary>The image the table's cells are cut from; set by scripts once the emoji art is loaded.</summary>
    public static Sprite? EmojiSprite;

    public float FontOffset = DefaultFontOffset;

    /// <summary>Told of every click on the text.</summary>
    public Action? onClick;

    /// <summary>Told the target of a clicked link.</summary>
    public Action<string>? onHrefClick;

    /// <summary>Told (with null) of a click beside every link.</summary>
    public Action<string?>? onNotHrefClick;

    /// <summary>The rewritten text: links removed, then emoji replaced; it is what the label shows.</summary>
    public string oText = "";

    /// <summary>The last source text set.</summary>
    public string sText = "";

    /// <summary>Whether links are underlined.</summary>
    public bool under;

    static NetEmojiText() => ProcessState.AddReset(ResetShared);

    /// <summary>The string shown; setting it sets a new source text without underlines.</summary>
    public string text
    {
        get => Text;
        set
        {
            under = false;
            OnInitText(value);
        }
    }

    /// <summary>The string shown; setting it sets a new source text with its links underlined.</summary>
    public string UnderText
    {
        get => Text;
        set
        {
            under = true;
            OnInitText(value);
        }
    }

    /// <summary>The number of codes the table knows in the string shown, colour and size pairs removed.</summary>
    public int GetEmojiNum()
    {
        var index = EmojiIndex;
        if (index is null || Text.Length == 0)
            return 0;
        var shown = GetSizeText(GetRichText(Text));
        var count = 0;
        foreach (var match in EmojiRegex.EnumerateMatches(shown))
            if (index.ContainsKey(shown.Substring(match.Index, match.Length)))
                count++;
        return count;
    }

    private void OnInitText(string? value)
    {
        value ??= "";
        if (value == sText)
            return;
        OnPusLine();
        OnAnalysisEmoji();
        sText = value;
        oText = GetOutputText(value);
        OnCalculateEmoji();
        oText = GetEmojiText(oText);
        Text = oText;
    }

    /// <summary>
    /// Reads the emoji table once per process from the loaded text asset: a header line, then one line per
    /// emoji whose tab-separated fields 1, 3, 4 and 5 are the code, x, y and size. Numbers are read with the
    /// invariant culture; a line that does not parse is passed over. When the asset is not loaded the table
    /// stays empty.
    /// </summary>
    private static void OnAnalysisEmoji()
    {
        if (EmojiIndex is not null)
            return;
        EmojiIndex = [];
        var asset = NetSingle.GetSingle<NetExplorerMgr>()?.GetAsset<TextAsset>(EmojiTablePath);
        if (asset is not null)
            ReadEmojiTable(asset.Text, EmojiIndex);
    }

    /// <summary>Adds the rows of an emoji table's text to <paramref name="table"/>.</summary>
    public static void ReadEmojiTable(string data, Dictionary<string, EmojiInfo> table)
    {
        const int fieldCount = 6;
        var lines = data.Split('\n');
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0)
                continue;
            var fields = line.Split('\t');
            if (
                fields.Length < fieldCount
                || !TryNumber(fields[3], out var x)
                || !TryNumber(fields[4], out var y)
                || !TryNumber(fields[5], out var size)
            )
                continue;
            table[fields[1]] = new EmojiInfo
            {
                x = x,
                y = y,
                size = size,
            };
        }
    }

    private static bool TryNumber(string field, out float value) =>
        float.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static void ResetShared()
    {
        EmojiIndex = null;
        Tag = DefaultTag;
        EmojiSprite = null;
        m_Queue.Clear();
        HrefTags.Clear();
    }
}
