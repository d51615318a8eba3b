using Morwen.Lua;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Magics;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Buffs;

/// <summary>
/// One application of a buff on one unit: its delay, duration, stack limit and expression, the strike roll,
/// the magics it made and its floors. Pooled; every list is made anew on initialisation.
/// </summary>
/// <remarks>
/// The object is reused for later applications, so holders keep <see cref="Gid"/> and test
/// <see cref="IsLive"/> rather than trusting a bare reference.
/// </remarks>
public sealed partial class NetBuffEmpty
{
    /// <summary>The row.</summary>
    public Config_Buff? data;

    /// <summary>The owner's magic component.</summary>
    public NetMagicMgr? MagicAgent;

    /// <summary>This instance's timers on the battle's timers; the first is the end timer when it has a duration.</summary>
    public List<int>? Timing;

    /// <summary>Game seconds at which the buff struck or its end timer was last reset; 0 while not struck.</summary>
    public float Active;

    /// <summary>The unit carrying the buff.</summary>
    public NetUnit? Master;

    /// <summary>The caster.</summary>
    public NetUnit? AdditionMaster;

    /// <summary>The magics this instance made, in order.</summary>
    public List<NetMagicEmpty>? Magics;

    /// <summary>Length of the current end timer, ms; -1 before listing.</summary>
    public float ExistTime = -1;

    /// <summary>Stack count: 1 after the strike, raised by magic stacking.</summary>
    public int Floors;

    /// <summary>The owner's buff component.</summary>
    public NetBuffMgr? buffMgr;

    /// <summary>Listed and live.</summary>
    public bool Awaiting;

    /// <summary>Ended when the owner revives; false for the buffs of child skills.</summary>
    public bool IsRevive = true;

    /// <summary>The buff id (row UID).</summary>
    public long Id;

    /// <summary>Unique id of this application.</summary>
    public ulong Gid;

    /// <summary>A once-per-buff reaction of a condition magic has happened.</summary>
    public bool NotOnceMagic;

    /// <summary>The row's chance to strike, ten-thousandths.</summary>
    public int initProbability;

    /// <summary>The shared notice table.</summary>
    public LuaTable? luaTable;

    /// <summary>Duration in ms after modifiers; 0 or less means no end timer.</summary>
    public int Duration;

    /// <summary>Expression shown while struck.</summary>
    public int ResId;

    /// <summary>Delay in ms before the strike.</summary>
    public int Delay;

    /// <summary>Stack limit after modifiers; 0 or less means none.</summary>
    public int Superposition;

    /// <summary>The row.</summary>
    public Config_Buff? BuffDeploy => data;

    /// <summary>The end has begun (or is done); ending again does nothing.</summary>
    public bool IsEnding { get; private set; }

    /// <summary>This object still stands for the application <paramref name="gid"/>, listed and not ending.</summary>
    public bool IsLive(ulong gid) => Gid == gid && Awaiting && !IsEnding;

    /// <summary>The strike raised the owner's expression count, so the end lowers it.</summary>
    private bool expressionHeld;

    /// <summary>Initialisation from the row and the stores of owner and caster.</summary>
    public void OnInt(long buffId, NetUnit own, NetUnit? additionMaster, NetBuffMgr mgr)
    {
        Floors = 0;
        Active = 0;
        Id = buffId;
        Master = own;
        buffMgr = mgr;
        AdditionMaster = additionMaster;
        ExistTime = -1;
        Awaiting = false;
        IsRevive = true;
        NotOnceMagic = false;
        IsEnding = false;
        expressionHeld = false;
        HasEndTimer = false;
        EndDue = 0;
        Timing = [];
        Magics = [];
        Gid = NetLuaUtils.GetTimeGuid();
        data = Config_Buff.GetData(buffId);
        initProbability = data?.Probability ?? 0;
        OnCalculateExtraParam();
        MagicAgent = own.GetCustomComponent<NetMagicMgr>();
        luaTable = NetDataMgr.Instance.SkillData;
    }

    /// <summary>0 unless live; else the floors times the number of its magics made from row <paramref name="target"/>.</summary>
    public int GetMagicNumById(long target)
    {
        if (!Awaiting || IsEnding || Magics is null)
            return 0;
        var count = 0;
        for (var i = 0; i < Magics.Count; i++)
            if (Magics[i].MagicId == target)
                count++;
        return Floors * count;
    }

    /// <summary>Presentation refresh; shows nothing further.</summary>
    public void LoadExpression() { }

    /// <summary>Presentation refresh after a timer reset; shows nothing further.</summary>
    public void RestExp() { }
}
