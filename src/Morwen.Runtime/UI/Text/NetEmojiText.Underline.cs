using System.Collections;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Scripting.Extensions;

namespace Morwen.Runtime.UI.Text;

// Underlines: pooled images placed under each link box at the end of the frame of a mesh build. Boxes of one
// line share the lowest underline of that line.
public partial class NetEmojiText
{
    /// <summary>Height of an underline, canvas units.</summary>
    public const float UnderlineHeight = 2;

    /// <summary>How far an underline's centre sits below its line's lowest box, canvas units.</summary>
    public const float UnderlineDrop = 0.25f;

    /// <summary>The underline images the text shows now.</summary>
    public readonly Queue<NetEmojiLine> m_Line = new();

    private readonly List<UnderInfo> underlines = [];
    private bool underlinePending;

    private void StartUnderline()
    {
        if (underlinePending || IsDestroyed || !GameLoop.HasCurrent)
            return;
        underlinePending = true;
        GameLoop.Current.Routines.Start(Underline(), SceneObject);
    }

    private IEnumerator Underline()
    {
        yield return WaitEndOfFrame.Instance;
        underlinePending = false;
        OnPusLine();
        GroupUnderlines();
        var pool = NetSingle.GetSingle<NetEmojiLinePool>();
        if (pool is null)
            yield break;
        for (var i = 0; i < underlines.Count; i++)
        {
            var entry = underlines[i];
            pool.Load(line => PlaceLine(line, entry));
        }
    }

    /// <summary>
    /// Sorts the link boxes into underline rows. A box more than <see cref="FontOffset"/> font sizes below
    /// the row so far starts a new row; every box of a row is underlined at the row's lowest edge. The first
    /// row starts at the first box, so a link high in a tall label is underlined at its own line.
    /// </summary>
    private void GroupUnderlines()
    {
        underlines.Clear();
        var reference = float.NaN;
        var groupStart = 0;
        foreach (var link in m_HrefInfos)
        {
            foreach (var box in link.boxes)
            {
                if (!(box.Width > 0 && box.Height > 0))
                    continue;
                if (float.IsNaN(reference))
                    reference = box.YMin;
                if (FontOffset * FontSize < reference - box.YMin)
                {
                    SetRowHeight(groupStart, reference);
                    reference = box.YMin;
                    groupStart = underlines.Count;
                }
                else
                    reference = MathF.Min(reference, box.YMin);
                underlines.Add(
                    new UnderInfo
                    {
                        rect = box,
                        yMin = reference,
                        html = link.html,
                    }
                );
            }
            SetRowHeight(groupStart, reference);
        }
    }

    private void SetRowHeight(int from, float yMin)
    {
        for (var i = from; i < underlines.Count; i++)
            underlines[i] = underlines[i] with { yMin = yMin };
    }

    private void PlaceLine(NetEmojiLine line, UnderInfo entry)
    {
        m_Line.Enqueue(line);
        line.Img.Color = entry.html;
        line.Rect.SetSize(entry.rect.Width, UnderlineHeight);
        line.Rect.SetParent(Rect, keepWorld: false);
        line.Rect.SceneObject.Layer = SceneObject.Layer;
        line.Rect.SetAnchPos(entry.rect.Center.X, entry.yMin - UnderlineDrop);
    }

    /// <summary>The underline rows worked out by the last underline pass, for views and tests to read.</summary>
    public IReadOnlyList<UnderInfo> Underlines => underlines;

    /// <summary>Gives every underline the text shows back to the pool.</summary>
    public void OnPusLine()
    {
        var pool = NetSingle.GetSingle<NetEmojiLinePool>();
        while (m_Line.TryDequeue(out var line))
            pool?.Push(line);
    }

    protected override void OnDestroy()
    {
        OnPusLine();
        m_Line.Clear();
        emojiDic.Clear();
        foreach (var info in m_HrefInfos)
        {
            info.boxes.Clear();
            m_Queue.Enqueue(info);
        }
        m_HrefInfos.Clear();
        onHrefClick = null;
        onNotHrefClick = null;
        base.OnDestroy();
    }
}
