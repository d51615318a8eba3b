using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.Tweening;
using Morwen.Engine.UI;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;

namespace Morwen.Runtime.Presentation.Hud;

/// <summary>
/// The scrolling boss bar of a window: 500 health a bar in an eight-colour cycle, with a counter of bars left.
/// A large hit is drawn as a queue of steps: every bar crossed flips at once with a punch of the counter, and
/// the last step slides the fill, then the trailing bar after it.
/// </summary>
public sealed partial class NetBossBloodView : Component
{
    public const string NamePath = "txtName";
    public const string AmountPath = "Hp/txtAmount";
    public const string HpFillPath = "Hp/Blood/Blood_1";
    public const string NewHpFillPath = "Hp/Blood/Blood_2";
    public const string BottomHpFillPath = "Hp/Blood/Blood_3";
    public const string CounterFormat = "x{0}";
    public const string SingleBarText = "x1";

    /// <summary>Health drawn by one bar.</summary>
    public const int BarHealth = 500;

    /// <summary>Colour keys cycle through 1..7; 0 is the black of an empty bar below.</summary>
    public const int ColourCycle = 7;

    /// <summary>A fill below this counts as empty and is refilled before a new run of steps.</summary>
    public const float EmptyFill = 0.01f;

    public const float PunchScale = 1.25f;
    public const float PunchUpSeconds = 0.15f;
    public const float PunchDownSeconds = 0.1f;
    public const float FillSeconds = 0.2f;
    public const float TrailSeconds = 0.25f;

    public UiText? AvatarName;
    public UiText? txtAmount;
    public Image? HpFill;
    public Image? NewHpFill;
    public Image? ButtomHpFill;
    public int MaxBlood;
    public int BloodNum;
    public int weight = BarHealth;
    public int bloodAmount;
    public bool scrolling;
    public BloodMsg initial;
    public BloodMsg lastBlood;
    public CanvasGroup? bloodRoot;
    public Queue<BloodMsg> ScrollingQueue { get; } = new();
    public Dictionary<int, Color> BloodColor { get; } =
        new()
        {
            [0] = new(0f, 0f, 0f, 1f),
            [1] = new(1f, 0f, 0f, 1f),
            [2] = new(1f, 0.694f, 0.207f, 1f),
            [3] = new(1f, 0.92156863f, 0.015686275f, 1f),
            [4] = new(0f, 1f, 0f, 1f),
            [5] = new(0f, 1f, 1f, 1f),
            [6] = new(0f, 0f, 1f, 1f),
            [7] = new(0.933f, 0.243f, 1f, 1f),
        };

    /// <summary>The unit drawn; its change notice is held while bound.</summary>
    private NetUnit? bound;
    private Action? healthChanged;
    private Action? fillDone;
    private Action? trailDone;
    private Action? punchUpDone;

    /// <summary>The health of the step being drawn, for the hide at 0 when its slide ends.</summary>
    private long drawing;

    /// <summary>One step of the queue: the health to draw and the maximum.</summary>
    public readonly record struct BloodMsg(long CurHp, long MaxHp);

    public void OnInit(Transform node)
    {
        OnNewInit(node);
        AvatarName = NetEngineTools.GetCom<UiText>(node, NamePath);
    }

    /// <summary>Finds the parts under the node and hides the panel.</summary>
    public void OnNewInit(Transform node)
    {
        scrolling = false;
        bloodRoot = GetComponent<CanvasGroup>();
        txtAmount = NetEngineTools.GetCom<UiText>(node, AmountPath);
        HpFill = NetEngineTools.GetCom<Image>(node, HpFillPath);
        NewHpFill = NetEngineTools.GetCom<Image>(node, NewHpFillPath);
        ButtomHpFill = NetEngineTools.GetCom<Image>(node, BottomHpFillPath);
        bloodRoot?.Alpha = 0f;
    }

    public void OnBindingOwn(NetUnit master, string nickName)
    {
        OnBindingOwn(master);
        AvatarName?.Text = nickName;
    }

    /// <summary>
    /// Shows the panel for a unit and draws its health. Binding again lets go of the unit bound before, so
    /// only the new unit's changes are drawn.
    /// </summary>
    public void OnBindingOwn(NetUnit master)
    {
        OnUnBinding();
        ScrollingQueue.Clear();
        scrolling = false;
        BloodNum = 0;
        bloodRoot?.Alpha = 1f;
        initial = lastBlood = new BloodMsg(master.Hp, master.RealityMaxHp);
        NewHpFill?.FillAmount = 1f;
        ButtomHpFill?.FillAmount = 1f;
        HpFill?.FillAmount = 1f;
        bloodAmount = MaxBlood = (int)MathF.Floor(BarsIn(master.Hp));
        // One point under the total, so that the first drawing runs.
        OnUpBlood(master.SumHp - 1, master.RealityMaxHp);
        bound = master;
        healthChanged ??= OnHealthChanged;
        master.SumHpChanged += healthChanged;
    }

    /// <summary>Lets go of the bound unit's change notice.</summary>
    public void OnUnBinding()
    {
        if (bound is not null && healthChanged is not null)
            bound.SumHpChanged -= healthChanged;
        bound = null;
    }

    private void OnHealthChanged()
    {
        if (bound is not null)
            OnUpBlood(bound.SumHp, bound.RealityMaxHp);
    }

    protected override void OnDestroy()
    {
        OnUnBinding();
        if (txtAmount is not null)
            Tweens.Kill(txtAmount.Transform);
        ScrollingQueue.Clear();
    }
}
