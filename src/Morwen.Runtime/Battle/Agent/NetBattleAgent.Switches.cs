using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Models;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.Battle.Agent;

// The four switches: shown, running, display and speed.
public sealed partial class NetBattleAgent
{
    /// <summary>Interval of the floating-number loop, seconds of battle time.</summary>
    public const float HitResultInterval = 0.1f;

    /// <summary>Shows or hides the battle view; hiding returns every unit to the pool.</summary>
    public void OnEnableDuel(bool active, int viewId)
    {
        this.active = active;
        BattleSortingOrder = NetViewMgr.Instance.GetViewSorting(viewId);
        NetEventDispatcher.Dispatch(NetEventType.DuelChangeState);
        if (active)
            OnHitResultQueue();
        else
            OnDuelFinish();
    }

    public void OnSettingBattle(bool active)
    {
        OnEnableBattle(active);
        OnSimpleActive(active);
    }

    /// <summary>Runs or stops the battle; stopping recalls every unit's live bullets.</summary>
    public void OnEnableBattle(bool active)
    {
        IngBattle = active;
        if (active)
            return;
        foreach (var unit in RegisteredUnits())
            unit.GetCustomComponent<NetSkillMgr>()?.OnPushBullet();
    }

    /// <summary>The display switch; it also puts the speed back to 1.</summary>
    public void OnSimpleActive(bool active)
    {
        Multi = 1;
        mSimple = active;
        if (EngineObject.IsAlive(DuelCamera))
            DuelCamera.CullingMask = NetLayerMask.UI | NetLayerMask.WorldView | (active ? NetLayerMask.View : 0);
        var depth = active ? 0 : HiddenDepth;
        foreach (var entry in m_Entities)
            SetDepth(entry.Value, depth);
    }

    public void OnLaunchDuel() => OnSimpleActive(true);

    /// <summary>Fast-forward: display off, the camera mask and unit depths left as they are.</summary>
    public void OnSkipBattle(int multi)
    {
        Multi = multi;
        mSimple = false;
    }

    /// <summary>The view is hidden: numbers dropped, the number loop ended, every unit pooled.</summary>
    public void OnDuelFinish()
    {
        HitResultQueue.Clear();
        TimerMgr?.RemoveTimer(TimerGid);
        var units = RegisteredUnits();
        m_Entities.Clear();
        foreach (var unit in units)
        {
            if (EngineObject.IsAlive(unit))
                ResObj.Add(unit.SceneObject);
            UnitModels.Push(unit);
        }
    }

    /// <summary>The view is shown: the number loop starts, firing at once, and the shared table is taken.</summary>
    public void OnHitResultQueue()
    {
        hitResultLoop ??= OnHitResultLoop;
        TimerMgr?.AddTimer(hitResultLoop, 0, HitResultInterval, 0, TimerGid);
        luaTable = NetDataMgr.Instance.SkillData;
    }

    private static void SetDepth(NetUnit unit, float depth)
    {
        if (!EngineObject.IsAlive(unit) || unit.mTransform is not { } root)
            return;
        var position = root.LocalPosition;
        root.LocalPosition = new Vector3(position.X, position.Y, depth);
    }
}
