namespace Morwen.Runtime.Battle.Units;

// Hp, shield and mp. The total is hp plus the shield while the shield is positive.
public partial class NetUnit
{
    private long hp;
    private long shieldHp;
    private long sumHp;

    /// <summary>Current hp; a set clamps to the effective max hp and raises <see cref="SumHpChanged"/>.</summary>
    public long Hp
    {
        get => hp;
        set
        {
            hp = Math.Min(value, RealityMaxHp);
            SumHp = shieldHp >= 1 ? hp + shieldHp : hp;
        }
    }

    /// <summary>As <see cref="Hp"/>, without the change event.</summary>
    public long OnlyHp
    {
        get => hp;
        set
        {
            hp = Math.Min(value, RealityMaxHp);
            sumHp = shieldHp >= 1 ? hp + shieldHp : hp;
        }
    }

    /// <summary>Hp plus a positive shield; a set raises <see cref="SumHpChanged"/>.</summary>
    public long SumHp
    {
        get => sumHp;
        set
        {
            sumHp = value;
            SumHpChanged?.Invoke();
        }
    }

    /// <summary>The total shield; a negative one is stored but leaves the total at hp.</summary>
    public long ShieldHp
    {
        get => shieldHp;
        set
        {
            shieldHp = value;
            SumHp = value >= 0 ? hp + value : hp;
        }
    }

    /// <summary>Stores the shield alone; the total is left as it is.</summary>
    public long OnlyShieldHp
    {
        set => shieldHp = value;
    }

    /// <summary>Hp above 0. (The engine's static IsAlive of objects is reached as EngineObject.IsAlive here.)</summary>
    public new bool IsAlive => hp > 0;

    /// <summary>Mp of the attribute component; a set clamps to the effective max mp and raises <see cref="SumMpChanged"/>.</summary>
    public long Mp
    {
        get => EntityAgent?.Mp ?? 0;
        set
        {
            if (EntityAgent is null)
                return;
            EntityAgent.Mp = Math.Min(value, RealityMaxMp);
            SumMpChanged?.Invoke();
        }
    }

    /// <summary>As <see cref="Mp"/>, without the change event.</summary>
    public long OnlyMp
    {
        set
        {
            if (EntityAgent is not null)
                EntityAgent.Mp = Math.Min(value, RealityMaxMp);
        }
    }

    public long MaxMp
    {
        get => EntityAgent?.MaxMp ?? 0;
        set
        {
            if (EntityAgent is not null)
                EntityAgent.MaxMp = value;
        }
    }

    public long InitMaxMp
    {
        get => EntityAgent?.InitMaxMp ?? 0;
        set
        {
            if (EntityAgent is not null)
                EntityAgent.InitMaxMp = value;
        }
    }

    public long MaxMpValue
    {
        get => EntityAgent?.MaxMpValue ?? 0;
        set
        {
            if (EntityAgent is not null)
                EntityAgent.MaxMpValue = value;
        }
    }
}
