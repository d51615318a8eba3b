using System.Globalization;
using Morwen.Engine.Physics;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Engine.Tweening;
using Morwen.Engine.UI;
using Morwen.Runtime.Core;
using Morwen.Runtime.Scripting.Extensions;

namespace Morwen.Runtime.MiniGames.Prey;

/// <summary>
/// The prey-shooting panel: prey run back and forth between two groups of path points, the gun turns to a
/// chosen prey and fires a straight shot, and every catch or miss is told to scripts.
/// </summary>
public sealed partial class NetArrowAgent : Component
{
    /// <summary>Groups of path points, and slots in each group.</summary>
    private const int GroupCount = 2;
    private const int SlotCount = 3;

    /// <summary>Nearer than this the gun has no direction to turn to.</summary>
    private const float AimEpsilon = 1e-5f;

    /// <summary>The id a miss is reported with.</summary>
    public const long MissGuid = -1;

    public Transform? mTransform;
    public NetPreyAgent? prey;
    public UiRect? preyRoot;
    public UiRect? preyPath;
    public Transform? gunRoot;
    public Transform? imgGun;
    public Transform? mBallistic;

    /// <summary>Start group and slot counters: 1, 2, 1, 2, … and 1, 2, 3, 1, ….</summary>
    public int index;
    public int child;

    public readonly Queue<NetPreyAgent> accept = new();
    public readonly Queue<NetPreyAgent> IdlePrey = new();
    public readonly List<NetPreyAgent> ActivePrey = [];
    public readonly Queue<Transform> IdleBallistic = new();
    public readonly List<Transform> ActiveBallistic = [];

    /// <summary>Shot speed, world units per second.</summary>
    public int BallisticSpeed = 8;

    /// <summary>Prey speed, world units per second.</summary>
    public float MonRunSpeed = 0.5f;

    protected override void Awake()
    {
        mTransform = Transform;
        prey = NetEngineTools.GetCom<NetPreyAgent>(this, "prey");
        preyRoot = NetEngineTools.GetCom<UiRect>(this, "PreyRoot");
        preyPath = NetEngineTools.GetCom<UiRect>(this, "Path");
    }

    protected override void OnDestroy()
    {
        accept.Clear();
        IdlePrey.Clear();
        ActivePrey.Clear();
        IdleBallistic.Clear();
        ActiveBallistic.Clear();
        prey = null;
        preyRoot = null;
        preyPath = null;
        gunRoot = null;
        imgGun = null;
        mBallistic = null;
    }

    public void OnInitArrow(Transform? gun, Transform? ballistic)
    {
        gunRoot = gun;
        mBallistic = ballistic;
        imgGun = EngineObject.IsAlive(gun) ? gun.Find("gun/imgGun") : null;
    }

    /// <summary>Spawns a prey with the script's id; <paramref name="action"/> sees it before it starts running.</summary>
    public void OnCreatePrey(long guid, Action<Transform>? action = null)
    {
        if (!EngineObject.IsAlive(preyRoot))
            return;
        var agent = TakePrey();
        if (agent is null)
            return;
        index = index % GroupCount + 1;
        child = child % SlotCount + 1;
        if (PathPoint(index, child) is { } start)
            agent.Transform.Position = start.Position;
        agent.SetActive(true);
        ActivePrey.Add(agent);
        agent.Guid = guid;
        agent.arrow = this;
        agent.m_CapsuleCollider = NetEngineTools.GetCom<Collider2D>(agent, "mask");
        action?.Invoke(agent.Transform);
        OnMovePrey(agent.Transform, index);
    }

    /// <summary>Runs the prey to a random point of the other group, and from there on without end.</summary>
    public void OnMovePrey(Transform? prey, int index)
    {
        if (!EngineObject.IsAlive(prey))
            return;
        var slot = RandomSource.Shared.Range(1, SlotCount + 1);
        var group = index == 1 ? 2 : 1;
        if (PathPoint(group, slot) is not { } target)
            return;
        var seconds = NetEngineTools.GetHorizontalDis(prey.Position, target.Position) / MonRunSpeed;
        prey.MoveTo(target.Position, seconds).WithEase(Ease.Linear).WhenCompleted(() => OnMovePrey(prey, group));
    }

    private NetPreyAgent? TakePrey()
    {
        while (IdlePrey.Count > 0)
            if (IdlePrey.Dequeue() is var parked && EngineObject.IsAlive(parked))
                return parked;
        if (!EngineObject.IsAlive(prey))
            return null;
        return prey.SceneObject.Clone(preyRoot!, keepWorld: false).GetComponent<NetPreyAgent>();
    }

    private Transform? PathPoint(int group, int slot)
    {
        if (!EngineObject.IsAlive(preyPath))
            return null;
        var point = preyPath.Find(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", group, slot));
        return EngineObject.IsAlive(point) ? point : null;
    }
}
