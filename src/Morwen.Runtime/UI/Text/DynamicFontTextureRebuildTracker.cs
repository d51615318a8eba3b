using System.Collections;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.Timing;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;

namespace Morwen.Runtime.UI.Text;

/// <summary>
/// Watches the fonts' glyph atlases: when one grows (new characters appeared), every text of that font builds
/// its geometry again at the end of the frame, and scripts hear event 1011 once per font and frame, so views
/// that measured text can measure again. Only one may live at a time.
/// </summary>
public class DynamicFontTextureRebuildTracker : Component
{
    public const string OnlyOneMessage = "There is only one DynamicFontTextureRebuildTracker instance allowed!";
    public const string MissingFontMessage = "You need a actual font to validate!";
    public const string RebuildMethodMessage = "Get RebuildForFont method is: ";

    /// <summary>The live tracker, or null.</summary>
    public static DynamicFontTextureRebuildTracker? m_Instance;

    /// <summary>Makes every text of a font rebuild; the engine's fonts offer it directly.</summary>
    public Action<Font>? m_RebuildForFont;

    /// <summary>Fonts seen rebuilt, in the order first seen; each keeps whether it still owes a refresh.</summary>
    public readonly List<FontUpdateNode> m_FontUpdateList = [];

    private Action<Font>? onRebuilt;

    static DynamicFontTextureRebuildTracker() => ProcessState.AddReset(() => m_Instance = null);

    protected override void Awake()
    {
        if (m_Instance is { IsDestroyed: false } other && other != this)
        {
            Log.Error(OnlyOneMessage);
            SceneObject.Destroy();
            return;
        }
        m_Instance = this;
    }

    protected override void Start()
    {
        if (m_Instance != this)
            return;
        onRebuilt = OnTextureRebuilt;
        Font.TextureRebuilt += onRebuilt;
        m_RebuildForFont = RebuildForFont;
        Log.Info(RebuildMethodMessage + nameof(Font.RebuildTexts));
        GameLoop.Current.Routines.Start(Refresh(), SceneObject);
    }

    protected override void OnDestroy()
    {
        if (onRebuilt is not null)
            Font.TextureRebuilt -= onRebuilt;
        onRebuilt = null;
        if (m_Instance == this)
            m_Instance = null;
    }

    /// <summary>Marks the font's texts for a refresh at the end of the frame.</summary>
    public void OnTextureRebuilt(Font? font)
    {
        if (font is null)
            Log.Warning(MissingFontMessage);
        foreach (var node in m_FontUpdateList)
            if (node.m_FontRebuilt == font)
            {
                node.m_FontTextureRebuilt = font is not null;
                return;
            }
        m_FontUpdateList.Add(new FontUpdateNode(font) { m_FontTextureRebuilt = font is not null });
    }

    private static void RebuildForFont(Font font) => font.RebuildTexts();

    private IEnumerator Refresh()
    {
        yield return WaitEndOfFrame.Instance;
        while (true)
        {
            RefreshRebuilt();
            yield return WaitEndOfFrame.Instance;
        }
    }

    /// <summary>One end-of-frame pass: rebuild and announce each font that owes it, in the order first seen.</summary>
    public void RefreshRebuilt()
    {
        if (m_RebuildForFont is null)
            return;
        for (var i = 0; i < m_FontUpdateList.Count; i++)
        {
            var node = m_FontUpdateList[i];
            if (!node.NeedUpdate)
                continue;
            var font = node.m_FontRebuilt!;
            m_RebuildForFont(font);
            var texture = font.Atlas.Texture;
            Log.Info($"Texture of dynamic font \"{font.Name}\" is enlarged to {texture.Width}x{texture.Height}.");
            node.m_FontTextureRebuilt = false;
            NetEngineTools.Msg = null;
            NetEventDispatcher.Dispatch(NetEventType.UpFontNotice);
        }
    }

    /// <summary>A font the tracker has seen rebuilt.</summary>
    public sealed class FontUpdateNode(Font? font)
    {
        public readonly Font? m_FontRebuilt = font;

        /// <summary>The font's texture was rebuilt and its texts are not refreshed yet.</summary>
        public bool m_FontTextureRebuilt;

        public bool NeedUpdate => m_FontTextureRebuilt && EngineObject.IsAlive(m_FontRebuilt);
    }
}
