using Morwen.Engine.Rendering;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Events;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.UI.Text;

// Where links and emoji fall in the mesh, counted in glyph quads, and clicks on links.
public partial class NetEmojiText : IClickHandler
{
    /// <summary>Link records with their box lists, recycled by every label.</summary>
    public static readonly Queue<HrefInfo> m_Queue = new();

    /// <summary>The links of the current text, in order.</summary>
    public readonly List<HrefInfo> m_HrefInfos = [];

    /// <summary>The emoji of the current text by the glyph index of their placeholder.</summary>
    public readonly Dictionary<int, EmojiInfo> emojiDic = [];

    /// <summary>
    /// Records the links of <paramref name="outputText"/> (their glyph ranges in the string that will be
    /// shown) and returns the text with the link markup removed; colour and size tags stay.
    /// </summary>
    public virtual string GetOutputText(string? outputText)
    {
        foreach (var info in m_HrefInfos)
        {
            info.boxes.Clear();
            m_Queue.Enqueue(info);
        }
        m_HrefInfos.Clear();
        if (string.IsNullOrEmpty(outputText))
            return "";
        var counting = CountingText(outputText);
        var glyphs = 0;
        var last = 0;
        for (var match = s_HrefRegex.Match(counting); match.Success; match = match.NextMatch())
        {
            glyphs += GlyphsOf(counting.AsSpan(last, match.Index - last));
            var shown = match.Groups[2];
            var shownGlyphs = GlyphsOf(shown.ValueSpan);
            if (!m_Queue.TryDequeue(out var record))
                record = new HrefInfo();
            record.html = Color;
            record.name = match.Groups[1].Value;
            record.startIndex = glyphs * 4;
            record.endIndex = (glyphs + shownGlyphs) * 4 + 1;
            m_HrefInfos.Add(record);
            glyphs += shownGlyphs;
            last = match.Index + match.Length;
        }
        return GetHrefText(outputText);
    }

    /// <summary>Records each emoji the table knows under the glyph index of the placeholder that replaces it.</summary>
    public void OnCalculateEmoji()
    {
        emojiDic.Clear();
        var index = EmojiIndex;
        if (!RichText || index is null || oText.Length == 0)
            return;
        var counting = CountingText(oText);
        var glyphs = 0;
        var last = 0;
        foreach (var match in s_EmojiRegex.EnumerateMatches(counting))
        {
            glyphs += GlyphsOf(counting.AsSpan(last, match.Index - last));
            if (index.TryGetValue(counting.Substring(match.Index, match.Length), out var info))
                emojiDic[glyphs] = info with { len = 1 };
            glyphs += PlaceholderGlyphs;
            last = match.Index + match.Length;
        }
    }

    public void OnClick(PointerEvent e) => OnPointerClick(e);

    /// <summary>A click on the text: tells <see cref="onClick"/>, then the link under it or the miss.</summary>
    public void OnPointerClick(PointerEvent data) => OnBtnClick(data.PressCamera, data.Position);

    /// <summary>As a click, at the pointer's current place seen through the view camera.</summary>
    public void OnManualClick() =>
        OnBtnClick(NetViewMgr.Instance.ViewCamera, Engine.Timing.GameLoop.Current.InputState.Mouse.Position);

    public bool OnBtnClick(Camera? mCamera, Vector2 position)
    {
        onClick?.Invoke();
        if (Rect.ScreenPointToLocal(position, mCamera, out var local) && LinkAt(local) is { } link)
        {
            onHrefClick?.Invoke(link.name);
            return true;
        }
        onNotHrefClick?.Invoke(null);
        return false;
    }

    /// <summary>Whether the pointer lies over a link; no callbacks.</summary>
    public bool OnCheckClick() => LinkAt(NetLuaUtils.OnScreenPointToLocalPointInRectangle(Rect)) is not null;

    // The first link (in order) with a box holding the local point; borders count.
    private HrefInfo? LinkAt(Vector2 local)
    {
        foreach (var link in m_HrefInfos)
        foreach (var box in link.boxes)
            if (local.X >= box.XMin && local.X <= box.XMax && local.Y >= box.YMin && local.Y <= box.YMax)
                return link;
        return null;
    }
}
