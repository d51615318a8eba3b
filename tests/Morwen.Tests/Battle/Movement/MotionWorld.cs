using Morwen.Runtime.Battle.Movement;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Camps;
using Morwen.Tests.Battle.Units;

namespace Morwen.Tests.Battle.Movement;

/// <summary>A unit battle whose units move and attack: speeds set per unit, two obstacle segments, a counting skill caster.</summary>
internal sealed class MotionWorld : IDisposable
{
    public readonly UnitWorld Units = new();

    public MotionWorld()
    {
        NetUnit.EntityComponentType = typeof(MotionEntity);
        Runtime.Core.Events.NetEventDispatcher.OnInit();
    }

    /// <summary>A spawned unit with a mover, path movement and automatic attack, and a caster that counts.</summary>
    public NetUnit Walker(long netId, Vector3 position, float runSpeed = 6, int location = 1)
    {
        var unit = Units.Spawn(netId, location, position);
        ((MotionEntity)unit.EntityAgent!).RealityRunSpeed = runSpeed;
        unit.AddCustomComponent<CountingCaster>();
        unit.AddCustomComponent<NetAutoAttack>();
        unit.AddCustomComponent<NetMobileCustomCom>();
        unit.AddCustomComponent<NetAstarCom>();
        return unit;
    }

    /// <summary>One frame of the game, then the unit's late pass.</summary>
    public void Frame(params NetUnit[] units)
    {
        Units.Game.Step();
        foreach (var unit in units)
            unit.OnLateUpdate();
    }

    public void Dispose() => Units.Dispose();
}

internal sealed class MotionEntity : NetCustomBase, IUnitEntity, IMotionAttributes
{
    public long Mp { get; set; }
    public long MaxMp { get; set; }
    public long InitMaxMp { get; set; }
    public long MaxMpValue { get; set; }
    public long RealityInitMaxHp => TestEntity.MaxHp;
    public long RealityInitMaxMp => 100;
    public long RealityMaxMp => 100;
    public ZuUnitSelectMask selectMask => ZuUnitSelectMask.None;
    public bool IsRole => false;
    public float RealityRunSpeed { get; set; }
    public double AttackSpeed { get; set; }

    public long OnRealityMaxHp() => TestEntity.MaxHp;
}

/// <summary>A skill component whose normal attack is always ready; it counts casts and may refuse automatic ones.</summary>
internal sealed class CountingCaster : NetCustomBase, IUnitSkillCaster
{
    public int NormalCasts;
    public int AutoTries;
    public bool AutoCasts;

    public override void OnAwake(NetUnit own)
    {
        base.OnAwake(own);
        NormalCasts = AutoTries = 0;
        AutoCasts = false;
    }

    public void StopCurrentSkill() { }

    public bool CastSkill()
    {
        AutoTries++;
        return AutoCasts;
    }

    public bool CanCastCoolingSkill() => true;

    public void CastNormalSkill() => NormalCasts++;
}
