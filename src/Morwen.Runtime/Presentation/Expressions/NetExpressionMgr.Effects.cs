using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Effects;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Presentation.Expressions;

// Effects: each after its delay, at its slot (found when the expression starts), placed, sorted and scaled.
public sealed partial class NetExpressionMgr
{
    /// <summary>Effects of a unit on the far side are turned to face the other way.</summary>
    public static readonly Quaternion FarSideTurn = EulerAngles.ToQuaternion(new Vector3(0, 180, 0));

    private void LoadEffect(int handle, Vector3 position, Config_Expression row, string extra)
    {
        if (row.EffectExpression <= 0)
            return;
        var general = Config_EffectExpression.GetData(row.EffectExpression);
        // An effect expression id without a row is a content error: no effect of it plays.
        if (general is null)
            return;
        var variant = GetResBasicId(general);
        if (!TimerInts.TryGetValue(handle, out var timings))
            TimerInts[handle] = timings = TimingList();
        if (!effectList.ContainsKey(handle))
            effectList[handle] = RecordList();
        var effect = variant.Expression.Effect;
        var uid = row.UID;
        for (var i = 0; i < effect.PathId.Length; i++)
        {
            var effectId = effect.PathId[i];
            if (effectId <= 0)
                continue;
            var slotName = string.IsNullOrEmpty(extra) ? At(effect.Slot, i, "") : extra;
            var slot = NetEngineTools.FindTransformByName(slotName, NodeSlot);
            var isFollow = At(effect.Isfollow, i, false);
            var pushSlot = At(effect.PushSlot, i, false);
            var timer =
                Timers?.AddOnceTimer(
                    () =>
                    {
                        NetSingle
                            .GetSingle<NetPoolMgr>()
                            ?.Load<NetEffectPool, Transform>(
                                effectId,
                                node => OnEffectArrived(handle, effectId, uid, position, isFollow, pushSlot, slot, node)
                            );
                        return false;
                    },
                    At(effect.Delay, i, 0f),
                    NoOwner
                )
                ?? -1;
            if (timer > 0)
                timings.Add(new TimingMsg(timer, false));
        }
    }

    private void OnEffectArrived(
        int handle,
        int effectId,
        long uid,
        Vector3 position,
        bool isFollow,
        bool pushSlot,
        Transform? slot,
        Transform? node
    )
    {
        if (!EngineObject.IsAlive(node))
            return;
        if (!effectList.TryGetValue(handle, out var held) || !MasterAlive)
        {
            PushEffect(effectId, node);
            return;
        }
        var obj = node.SceneObject;
        if (own?.BattleAgent is IExpressionBattle battle)
        {
            obj.GetComponent<NetEffectController>()?.SetRendererSortingOrder(battle.BattleSortingOrder);
            effectPool?.OnUpAudioVolume(obj, battle.BattleAudioValue);
        }
        if (obj.GetComponent<NetAutoRegression>() is { } regression && own is not null && slot is not null)
        {
            regression.OnLaunchRegression(effectId, position, slot, own);
            return;
        }
        SetParent(node, slot, position, isFollow, pushSlot);
        if (obj.GetComponent<NetRecyclePool>() is { } recycle)
        {
            recycle.Own = own;
            return;
        }
        held.Add(new PamerData(effectId, node, uid));
    }

    /// <summary>The row's variant for the owning unit's model, or the row itself.</summary>
    public Config_EffectExpression GetResBasicId(Config_EffectExpression row)
    {
        if (row.BasicId <= 0 || own is not { IsAlive: true } unit || !EngineObject.IsAlive(unit))
            return row;
        var rows = Config_EffectExpression.Datas;
        foreach (var entry in rows)
        {
            var candidate = entry.Value;
            if (candidate.ResBasicId == row.BasicId && candidate.ResId == unit.ResBasicId)
                return candidate;
        }
        return row;
    }

    /// <summary>
    /// Puts the effect at its slot: inside it as an offset, or at its position facing its way with no parent.
    /// Without a slot an unparented effect stays where the pool left it and is not turned.
    /// </summary>
    public void SetParent(Transform node, Transform? slot, Vector3 position, bool isFollow, bool pushSlot)
    {
        _ = isFollow;
        if (pushSlot)
        {
            node.SetParent(slot, keepWorld: false);
            node.LocalPosition = position;
            node.LocalRotation = Quaternion.Identity;
        }
        else
        {
            if (!EngineObject.IsAlive(slot))
                return;
            node.Position = slot.Position + position;
            node.Rotation = EulerAngles.LookRotation(slot.Forward, Vector3.UnitY);
            node.SetParent(null, keepWorld: true);
        }
        if (NetId > 0 && own is not null && own.Location != NetUnit.PlayerLocation)
            node.LocalRotation = FarSideTurn;
    }

    private static void PushEffect(int effectId, Component node) =>
        NetSingle.GetSingle<NetPoolMgr>()?.Push<NetEffectPool>(effectId, node);

    // Parallel arrays of a row may be short; a missing entry reads as its default.
    private static T At<T>(T[] values, int index, T fallback) => index < values.Length ? values[index] : fallback;
}
