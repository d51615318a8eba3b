using Morwen.Engine.Scene;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Battle.Agent;

// Binding and the frame loop: one update step and one late pass a frame, or k pairs of them at multiplier k.
public sealed partial class NetBattleAgent
{
    /// <summary>The controller's binding: a fresh timer manager and the scene anchors.</summary>
    public void OnInit(NetBattleController controller)
    {
        isInit = true;
        BattleType = TopAlignedBattle;
        BattleAudioValue = 1;
        TimerMgr = new NetTimerMgr();
        mTransform = controller.BattleRoot;
        DuelCamera = controller.DuelCamera;
        TimerGid = NetLuaUtils.GetTimeGuid();
        RootSize = NetEngineTools.GetConstantValue((int)NetConstantType.BattleRootSize);
        FlsnowRoot = EngineObject.IsAlive(NetSingle.root) ? NetSingle.root.Transform.Find(FlsnowPath) : null;
        mLeftRoot = EngineObject.IsAlive(mTransform) ? mTransform.Find(LeftRootName) : null;
        mRightRoot = EngineObject.IsAlive(mTransform) ? mTransform.Find(RightRootName) : null;
        BindExpressions();
        OnInitObstaclePosition();
    }

    /// <summary>Ends of the two obstacle segments that path corners must not cross; a missing end stays put.</summary>
    public void OnInitObstaclePosition()
    {
        LeftEndPos = ChildPosition(mLeftRoot, ObstacleEndName, LeftEndPos);
        RightEndPos = ChildPosition(mRightRoot, ObstacleEndName, RightEndPos);
        LeftStarPos = ChildPosition(mLeftRoot, ObstacleStartName, LeftStarPos);
        RightStarPos = ChildPosition(mRightRoot, ObstacleStartName, RightStarPos);
    }

    /// <summary>
    /// The controller's per-frame call. The multiplier is read once to decide whether late passes pair with the
    /// steps, and again after every step, so a step that changes it changes how many follow.
    /// </summary>
    public void OnUpdate()
    {
        if (!IngBattle || Threshold != 1)
            return;
        var k = Multi;
        if (k <= 0)
            return;
        for (var done = 0; done < Multi; done++)
        {
            OnSelfUpdate();
            if (k >= 2)
                OnSelfLateUpdate();
        }
    }

    /// <summary>The controller's late call: the one late pass of a frame at normal speed.</summary>
    public void OnLateUpdate()
    {
        if (!IngBattle || Threshold != 1 || Multi >= 2)
            return;
        if (Multi == 1)
            OnSelfLateUpdate();
    }

    /// <summary>One update step: due battle timers fire, then every unit of the snapshot steps.</summary>
    public void OnSelfUpdate()
    {
        TimerMgr?.OnUpdate();
        Snapshot();
        while (Queue.TryDequeue(out var unit))
            unit.OnUpdate();
    }

    /// <summary>One late pass over a fresh snapshot.</summary>
    public void OnSelfLateUpdate()
    {
        Snapshot();
        while (Queue.TryDequeue(out var unit))
            unit.OnLateUpdate();
    }

    // A unit removed during a pass is still visited (its own checks make that visit do nothing); one added
    // during a pass is first visited in the next.
    private void Snapshot()
    {
        Queue.Clear();
        foreach (var entry in m_Entities)
            Queue.Enqueue(entry.Value);
    }

    private static Vector3 ChildPosition(Transform? parent, string name, Vector3 fallback)
    {
        var child = EngineObject.IsAlive(parent) ? parent.Find(name) : null;
        return child is not null ? child.Position : fallback;
    }
}
