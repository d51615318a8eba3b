using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.Shell.Bundles;

namespace Morwen.Runtime.Battle.Models;

/// <summary>Unit objects for a row's model: a parked one from the model pool, else a new one from its bundle.</summary>
public static class UnitModels
{
    /// <summary>
    /// Hands a unit object for the row's model to <paramref name="action"/>: a parked one at once, adapted to
    /// <paramref name="size"/>, or a new one once the model is made. A model that fails to load is logged and
    /// nothing is created or handed out.
    /// </summary>
    public static void Load(Config_UnitsBasis? row, float size, Action<NetUnit> action)
    {
        if (row is null)
            return;
        var pooled = TakeParked(row.ResId);
        if (pooled is not null)
        {
            pooled.InitControllerData(size);
            action(pooled);
            return;
        }
        LoadModel(row, model => action(CreateUnitObject(model, row.ResId, size)));
    }

    /// <summary>
    /// Queues a new copy of the row's model with the bundle manager; <paramref name="arrived"/> gets it once made.
    /// A model that fails to load is logged and not handed out.
    /// </summary>
    public static void LoadModel(Config_UnitsBasis row, Action<SceneObject> arrived)
    {
        var explorer = NetSingle.GetSingle<NetExplorerMgr>();
        if (explorer is null)
        {
            Log.Error($"no bundle manager to load the model {row.ResPtah}");
            return;
        }
        explorer.OnAsyncCreate(
            row.ResPtah,
            model =>
            {
                if (!EngineObject.IsAlive(model))
                {
                    Log.Error($"the model {row.ResPtah} of {row.ResId} did not load; no unit is made");
                    return;
                }
                arrived(model);
            }
        );
    }

    /// <summary>The oldest parked unit of the model, or none.</summary>
    public static NetUnit? TakeParked(int resId)
    {
        NetUnit? taken = null;
        NetSingle.GetSingle<NetPoolMgr>()?.Load<NetMonsterPool, NetUnit>(resId, unit => taken = unit);
        return taken;
    }

    /// <summary>Parks a unit in the model pool under its model id, recycling it.</summary>
    public static void Push(NetUnit? unit)
    {
        if (EngineObject.IsAlive(unit))
            NetSingle.GetSingle<NetPoolMgr>()?.Push<NetMonsterPool>(unit.ResId, unit);
    }

    /// <summary>
    /// Makes a unit object around a model: a root named after the model id carries the unit, the model sits
    /// under it at the origin with uniform scale <paramref name="size"/>, and the model slots are made.
    /// </summary>
    public static NetUnit CreateUnitObject(SceneObject model, int resId, float size)
    {
        var root = new SceneObject(resId.ToString(System.Globalization.CultureInfo.InvariantCulture), model.World);
        model.Transform.SetParent(root.Transform, keepWorld: false);
        var unit = root.AddComponent<NetUnit>();
        unit.ResId = resId;
        unit.RendererTransform = model.Transform;
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalScale = new Vector3(size);
        unit.OnGenerateSlot(size);
        return unit;
    }
}
