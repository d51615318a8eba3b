using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;

namespace Morwen.Runtime.Presentation.Hud;

/// <summary>
/// The overhead bar of a boss or an elite: a long health pool drawn as a stack of coloured plies with a
/// counter of the plies left, a trailing ghost of the last hit and a bar behind in the next ply's colour.
/// </summary>
public sealed partial class NetBossHpBar : Component
{
    public const int BossType = 1;
    public const string BossPath = "Boss";
    public const string ElitePath = "Elite";
    public const string NextBarPath = "Hp/Blood/Blood_2";
    public const string GhostBarPath = "Hp/Blood/Blood_3";
    public const string HealthBarPath = "Hp/Blood/Blood_1";
    public const string HealthTextPath = "Hp/txtAmount";
    public const string CounterFormat = "x{0}";

    /// <summary>Health of one boss ply before the maximum is known.</summary>
    public const float InitialPlyValue = 5000f;

    /// <summary>At most this many boss plies; a larger pool gets thicker plies.</summary>
    public const float MaxPlies = 1000f;

    /// <summary>Share of the maximum in one ply when the pool would exceed <see cref="MaxPlies"/>.</summary>
    public const float PlyShareOfMax = 0.001f;

    /// <summary>Fill of a bar whose health stands exactly on a ply boundary below the maximum: a sliver, not empty.</summary>
    public const float BoundaryFill = 0.001f;

    /// <summary>Closeness to the maximum that counts as full health.</summary>
    public const float FullHealthTolerance = 0.0001f;

    /// <summary>How fast the ghost moves, per second of frame time, as a share of the way left.</summary>
    public const float GhostSpeed = 10f;

    /// <summary>How much lighter the ghost's colour aims each frame, per channel.</summary>
    public const float GhostLighten = 0.38f;

    public const float GhostTargetAlpha = 0.2f;

    /// <summary>The ghost starts to shrink once it has faded to this alpha.</summary>
    public const float GhostShrinkAlpha = 0.25f;

    public Image? nextBar;
    public Image? ghostBar;
    public Image? healthBar;
    public UiText? healthText;

    /// <summary>Ply colours, topmost first; authored on the template and never empty.</summary>
    public Color[] colors = [new(0.85f, 0.62f, 0.2f), new(0.3f, 0.72f, 0.55f), new(0.35f, 0.5f, 0.85f)];

    /// <summary>Colour of the last plies.</summary>
    public Color redColor = new(0.86f, 0.2f, 0.18f);

    public float currentValue;
    public CanvasGroup? nextCanvas;
    public int plies;
    public float singlePlyValue = InitialPlyValue;
    public float barFillAmount;
    public int index;
    public int counter;
    public Image? ghostImage;
    public CanvasGroup? imgGroup;
    public CanvasGroup? BossCanvas;
    public CanvasGroup? EliteCanvas;

    /// <summary>The unit whose total health is drawn; its change notice is held while bound.</summary>
    private NetUnit? bound;
    private Action? healthChanged;

    protected override void Awake()
    {
        imgGroup = GetComponent<CanvasGroup>();
        BossCanvas = NetEngineTools.GetCom<CanvasGroup>(this, BossPath);
        EliteCanvas = NetEngineTools.GetCom<CanvasGroup>(this, ElitePath);
    }

    /// <summary>
    /// Binds the bar to a unit in the boss style (type 1) or the elite style (any other) and draws it. A bar
    /// bound before lets go of its earlier unit first, so that unit's changes never redraw it again.
    /// </summary>
    public void OnBindingOwn(NetUnit master, int type)
    {
        OnUnBinding();
        singlePlyValue = InitialPlyValue;
        var boss = type == BossType;
        if (BossCanvas is not null)
            BossCanvas.Alpha = boss ? 1f : 0f;
        if (EliteCanvas is not null)
            EliteCanvas.Alpha = boss ? 0f : 1f;
        OnSetSingle(master, type);
        var style = boss ? BossCanvas : EliteCanvas;
        if (style is not null)
        {
            nextBar = NetEngineTools.GetCom<Image>(style, NextBarPath);
            ghostBar = NetEngineTools.GetCom<Image>(style, GhostBarPath);
            healthBar = NetEngineTools.GetCom<Image>(style, HealthBarPath);
            healthText = NetEngineTools.GetCom<UiText>(style, HealthTextPath);
            ghostImage = ghostBar;
            nextCanvas = NetEngineTools.GetCom<CanvasGroup>(style, NextBarPath);
        }
        bound = master;
        healthChanged ??= OnHealthChanged;
        master.SumHpChanged += healthChanged;
        SetDamage(master.SumHp, master.RealityMaxHp);
    }

    /// <summary>Lets go of the bound unit's change notice; nothing when unbound.</summary>
    public void OnUnBinding()
    {
        if (bound is not null && healthChanged is not null)
            bound.SumHpChanged -= healthChanged;
        bound = null;
    }

    /// <summary>Health of one ply: at most 5000 and at most 1000 plies for a boss; the whole pool for an elite.</summary>
    public void OnSetSingle(NetUnit master, int type) =>
        singlePlyValue = PlyValueOf(master.RealityMaxHp, type, singlePlyValue);

    /// <summary>The ply value for a maximum, starting from the current one.</summary>
    public static float PlyValueOf(float max, int type, float current)
    {
        if (type != BossType)
            return max;
        var ply = Math.Min(current, max);
        if (max / ply > MaxPlies)
            ply = max * PlyShareOfMax;
        return ply;
    }

    /// <summary>The ghost brightens and fades, the bar takes its fill, and a faded ghost shrinks after it.</summary>
    public void OnUpdate()
    {
        var t = Math.Clamp(Clock.Current.DeltaTime * GhostSpeed, 0f, 1f);
        if (ghostImage is not null)
        {
            var c = ghostImage.Color;
            var target = new Color(c.R + GhostLighten, c.G + GhostLighten, c.B + GhostLighten, GhostTargetAlpha);
            ghostImage.Color = Lerp(c, target, t);
        }
        if (healthBar is not null)
            healthBar.FillAmount = barFillAmount;
        if (ghostImage is not null && ghostBar is not null && ghostImage.Color.A <= GhostShrinkAlpha)
            ghostBar.FillAmount += (barFillAmount - ghostBar.FillAmount) * t;
    }

    private void OnHealthChanged()
    {
        if (bound is not null)
            SetDamage(bound.SumHp, bound.RealityMaxHp);
    }

    private static Color Lerp(Color from, Color to, float t) =>
        new(
            from.R + (to.R - from.R) * t,
            from.G + (to.G - from.G) * t,
            from.B + (to.B - from.B) * t,
            from.A + (to.A - from.A) * t
        );
}
