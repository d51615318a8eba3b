using Morwen.Engine.Animation;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;

namespace Morwen.Runtime.Presentation.Animation;

/// <summary>
/// The unit's one way into its model's state machine. Every writer goes through the same guards: nothing for
/// dead units or network proxies, only parameters the model's controller declares, only the playable states
/// of <see cref="AniSet"/>, and one pending trigger at a time.
/// </summary>
public sealed partial class NetAnimatorMgr : NetCustomBase, IUnitAnimator
{
    public const string IdleState = "Idle";
    public const string RunState = "Run";
    public const string DeathState = "Death";
    public const string FightBool = "Fight";

    /// <summary>Delay before a re-attached model replays the unit's first state, in seconds.</summary>
    public const double ReplayDelay = 0.05;

    /// <summary>Least change of a float parameter that is written.</summary>
    public const float FloatTolerance = 0.001f;

    /// <summary>The states that may be played; any other name is ignored.</summary>
    public static readonly HashSet<string> AniSet =
    [
        IdleState,
        "Attack_1",
        "Attack_1_1",
        "Attack_2",
        "Attack_3",
        DeathState,
        RunState,
    ];

    private Engine.Animation.Animator? ani;

    /// <summary>The last trigger set and not yet cleared; empty when none.</summary>
    public string trigger = "";

    /// <summary>Names of every parameter of the model's controller, refilled by <see cref="SetParameter"/>.</summary>
    public readonly HashSet<string> parameterName = [];

    /// <summary>The first playable state ever asked for; kept across resets, replayed on a new model.</summary>
    public string firstName = "";

    private Func<bool>? replay;

    /// <summary>The model's state machine, fetched from the model node on first need.</summary>
    public Engine.Animation.Animator? Animator
    {
        get
        {
            if (!EngineObject.IsAlive(ani) && EngineObject.IsAlive(mTransform))
                ani = mTransform.GetComponent<Engine.Animation.Animator>();
            return EngineObject.IsAlive(ani) ? ani : null;
        }
    }

    public override void OnAwake(NetUnit own)
    {
        base.OnAwake(own);
        ani = null;
        firstName = "";
        trigger = "";
        SetParameter();
    }

    /// <summary>Refills <see cref="parameterName"/> from the state machine; nothing without one.</summary>
    public void SetParameter()
    {
        var machine = Animator;
        if (machine is null)
            return;
        parameterName.Clear();
        for (var i = 0; i < machine.ParameterCount; i++)
            parameterName.Add(machine.GetParameter(i).Name);
    }

    /// <summary>A model has been (re)attached: bind to it, set it up, and replay the first state shortly.</summary>
    public override void OnReset(Transform? curTransform)
    {
        if (Own is null || Own.IsNetAgent)
            return;
        mTransform = curTransform;
        ani = EngineObject.IsAlive(curTransform) ? curTransform.GetComponent<Engine.Animation.Animator>() : null;
        if (ani is not null)
        {
            ani.Enabled = true;
            ani.CullingMode = Own.IsPlayer
                ? AnimatorCullingMode.AlwaysAnimate
                : AnimatorCullingMode.CullUpdateTransforms;
        }
        SetParameter();
        if (Own.IsPlayer)
            SetBool(FightBool, true);
        NetSingle.GetSingle<NetTimerMgr>()?.AddOnceTimer(replay ??= ReplayFirst, ReplayDelay, 0);
    }

    public override void Destroy()
    {
        var machine = Animator;
        if (machine is not null)
        {
            machine.Play(IdleState, 0, 0);
            machine.Enabled = false;
        }
        parameterName.Clear();
        ani = null;
    }

    private bool ReplayFirst()
    {
        if (EngineObject.IsAlive(mTransform))
            PlayAction(firstName, 0, float.NegativeInfinity);
        return false;
    }

    void IUnitAnimator.PlayDeath() => PlayDie();
}
