using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Battle.Models;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Battle.Agent;

/// <summary>A fresh game with a bound, shown battle whose models come from the pool, so units spawn at once.</summary>
public sealed class BattleWorld : IDisposable
{
    public const int ResId = 7;

    public readonly TestGame Game = TestGame.Start();
    public readonly NetBattleController Controller;
    public readonly NetBattleAgent Agent;

    public BattleWorld()
    {
        var root = Game.Create("root");
        NetSingle.root = root;
        Game.Create(NetBattleController.BattleRootName).Transform.SetParent(root.Transform, keepWorld: false);
        Config_UnitsBasis.SetData(
            new Config_UnitsBasis
            {
                UIDData = 1,
                ResIdData = ResId,
                ResPtahData = "Unit/Seven",
            }
        );
        NetSingle.GetSingle<NetPoolMgr>()!.OnInit<NetMonsterPool>();
        Controller = NetSingle.GetSingle<NetBattleController>()!;
        Controller.OnInit();
        Agent = Game.Create<NetBattleAgent>("battle");
        Controller.OnBindingAgent(Agent);
        Agent.OnEnableDuel(true, 0);
    }

    /// <summary>Parks a fresh model in the pool, then spawns a unit of it on a side.</summary>
    public NetUnit Spawn(long netId, int location = 2)
    {
        Park();
        NetUnit? made = null;
        Agent.OnGenerateEntity(netId, ResId, location, "", unit => made = unit);
        return made!;
    }

    public void Park()
    {
        var model = Game.Create("model");
        UnitModels.Push(UnitModels.CreateUnitObject(model, ResId, 1f));
    }

    /// <summary>One frame of the root object: the update call, then the late call.</summary>
    public void Frame()
    {
        Controller.OnUpdate();
        Controller.OnLateUpdate();
    }

    public void Dispose() => Game.Dispose();
}

/// <summary>Counts the late steps of its unit and runs an action in them.</summary>
public sealed class LateProbe : NetCustomBase
{
    public int Lates;
    public Action? OnLate;

    public override void OnAwake(NetUnit own)
    {
        IsLateUpdate = true;
        base.OnAwake(own);
        Lates = 0;
        OnLate = null;
    }

    public override void OnLateUpdate()
    {
        Lates++;
        OnLate?.Invoke();
    }
}
