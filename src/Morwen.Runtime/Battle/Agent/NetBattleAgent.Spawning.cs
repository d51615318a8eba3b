using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Models;
using Morwen.Runtime.Battle.Movement;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Combat.Magics;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Core;
using Morwen.Runtime.Presentation.Animation;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Battle.Agent;

// Unit creation: a parked model from the pool, or one loaded from its bundle; then registration and set-up.
public sealed partial class NetBattleAgent
{
    /// <summary>Model id and row of the invisible net-agent units.</summary>
    public const int NetAgentResId = 9999011;

    /// <summary>
    /// The unit components after the attribute component, in the order of their update and late slots: buffs,
    /// life, magic effects, skills, automatic attack, animator, skill bookkeeping, mover, path movement. Magic
    /// effects and the skill bookkeeping join this list with their own layers.
    /// </summary>
    private static readonly Type[] UnitComponents =
    [
        typeof(NetBuffMgr),
        typeof(NetLifeMgr),
        typeof(NetMagicMgr),
        typeof(NetSkillMgr),
        typeof(NetAutoAttack),
        typeof(NetAnimatorMgr),
        typeof(NetEntityExcess),
        typeof(NetMobileCustomCom),
        typeof(NetAstarCom),
    ];

    /// <summary>Creates a unit of a model; the script's callback gets its root transform once it is set up.</summary>
    public void OnGenerateEntity(long netId, int resId, int location, string? slot, Action<Transform>? callback) =>
        OnGenerateEntity(netId, resId, location, slot, callback is null ? null : unit => callback(unit.mTransform!));

    /// <summary>
    /// Creates a unit of a model. A pooled model is set up at once; a loaded one when it arrives, and only while
    /// the view is shown (otherwise it is parked). A model id of 0 or less does nothing; one without a row logs.
    /// </summary>
    internal void OnGenerateEntity(long netId, int resId, int location, string? slot, Action<NetUnit>? callback)
    {
        if (resId <= 0)
            return;
        var row = FindRowOfModel(resId);
        if (row is null)
        {
            Log.Error($"Not Find Res Id :{resId}");
            return;
        }
        var pooled = UnitModels.TakeParked(resId);
        if (pooled is not null)
        {
            pooled.InitControllerData(RootSize);
            HitResultQueue[netId] = new Queue<HitResultMsg>();
            OnAddComponent(netId, false, pooled, location, row, slot, callback);
            return;
        }
        UnitModels.LoadModel(row, model => OnModelArrived(model, netId, location, row, slot, callback));
    }

    /// <summary>Creates an invisible unit without a model, for a party that the server plays.</summary>
    public void OnGenerateNetAgentEntity(long netId, int location)
    {
        var row = Config_UnitsBasis.GetData(NetAgentResId);
        if (row is null)
        {
            Log.Error($"Not Find Res Id :{NetAgentResId}");
            return;
        }
        var unit = UnitModels.TakeParked(NetAgentResId);
        if (unit is null)
        {
            var name = NetAgentResId.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var inner = new SceneObject(name, SceneObject.World);
            var outer = new SceneObject(name, SceneObject.World);
            inner.Transform.SetParent(outer.Transform, keepWorld: false);
            unit = outer.AddComponent<NetUnit>();
            unit.ResId = NetAgentResId;
            unit.RendererTransform = inner.Transform;
            inner.Transform.LocalPosition = Vector3.Zero;
            if (!active)
            {
                UnitModels.Push(unit);
                return;
            }
        }
        OnAddComponent(netId, true, unit, location, row, null, null);
    }

    /// <summary>
    /// Registers a unit and sets it up. A unit already registered under the net id goes back to the pool first,
    /// so that it is not left unstepped and unreleased.
    /// </summary>
    public void OnAddComponent(
        long netId,
        bool netAgent,
        NetUnit entity,
        int location,
        Config_UnitsBasis? table,
        string? slot,
        Action<NetUnit>? callback
    )
    {
        if (m_Entities.TryGetValue(netId, out var earlier) && !ReferenceEquals(earlier, entity))
        {
            m_Entities.Remove(netId);
            UnitModels.Push(earlier);
        }
        m_Entities[netId] = entity;
        entity.OnSetLayer(
            NetCoreSetting.QualityModelLevel == 1 ? NetLayerMask.MiniMapLayer : NetLayerMask.CharacterLayer
        );
        entity.SetSingleLayer(NetLayerMask.CharacterLayer);
        var root = entity.Transform;
        root.SetParent(mTransform, keepWorld: false);
        root.LocalPosition = Vector3.Zero;
        root.LocalRotation = Quaternion.Identity;
        entity.OnInit(netId, netAgent, location, this, table);
        foreach (var type in UnitComponents)
            entity.AddCustomComponent(type);
        entity.OnReset();
        SetDepth(entity, mSimple ? 0 : HiddenDepth);
        callback?.Invoke(entity);
    }

    private void OnModelArrived(
        SceneObject model,
        long netId,
        int location,
        Config_UnitsBasis row,
        string? slot,
        Action<NetUnit>? callback
    )
    {
        if (!isInit)
        {
            model.Destroy();
            return;
        }
        LoadResAsset[row.ResId] = row.ResPtah;
        var unit = UnitModels.CreateUnitObject(model, row.ResId, RootSize);
        if (!active)
        {
            UnitModels.Push(unit);
            return;
        }
        HitResultQueue[netId] = new Queue<HitResultMsg>();
        OnAddComponent(netId, false, unit, location, row, slot, callback);
    }

    /// <summary>The first row in table order whose model is <paramref name="resId"/>.</summary>
    private static Config_UnitsBasis? FindRowOfModel(int resId)
    {
        foreach (var entry in Config_UnitsBasis.Datas)
            if (entry.Value.ResId == resId)
                return entry.Value;
        return null;
    }
}
