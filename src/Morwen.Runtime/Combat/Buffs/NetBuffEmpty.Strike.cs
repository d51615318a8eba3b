using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Magics;
using Morwen.Runtime.Presentation.Animation;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Scripting.Tables;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;
using MagicExtraType = Morwen.Runtime.Combat.Buffs.NetMagicExtra.MagicExtraType;

namespace Morwen.Runtime.Combat.Buffs;

// The strike at the end of the delay: roll, activation, magics. Each outward call may end the buff, so the
// strike goes on only while this same application is live.
public sealed partial class NetBuffEmpty
{
    /// <summary>Rolls draw from 1 up to this, inclusive.</summary>
    private const int RollTop = 9999;

    /// <summary>Gain classes look up their resistance under their value plus this.</summary>
    private const int GainResistanceOffset = 100;

    /// <summary>The animator bool that a live buff clears and its end sets.</summary>
    public const string BreakBuffBool = "BreakBuff";

    private Action<NetUnit>? updateMagicExtra;

    /// <summary>The strike: nothing without owner or row; a failed roll drops the buff without notice.</summary>
    public void OnStrike(NetUnit? additionMaster)
    {
        if (!EngineObject.IsAlive(Master) || data is not { } row || buffMgr is not { } mgr || IsEnding)
            return;
        var gid = Gid;
        var chance = initProbability + (int)mgr.Tools.OnGetExtraParam(Id, ExtraType.BuffProbability);
        if (Master.EntityAgent is NetEntity entity)
            chance += entity.OnCalculateSpecialProbability(Id);
        if (
            chance < NetLuaUtils.OnRandom(1, RollTop + 1)
            || Resists((int)row.GainType + GainResistanceOffset, row.GainType != 0)
            || Resists((int)row.DeBuff, row.DeBuff != 0)
        )
        {
            mgr.OnRemoveData(this);
            return;
        }
        OnActiveBuff(additionMaster);
        if (!IsLive(gid))
            return;
        OnUpdateMagic();
        if (!IsLive(gid))
            return;
        CreateNewMagic(additionMaster);
        if (!IsLive(gid))
            return;
        updateMagicExtra ??= OnUpdateMagicExtra;
        NetUnitDispatcher.AddListener(Master, ZuUnitEventType.UpdateMagicExtra, updateMagicExtra);
    }

    private bool Resists(int kind, bool rolled) =>
        rolled && Master is { } owner && NetLuaUtils.OnRandom(0, RollTop + 1) < owner.GetBeDebuffType(kind);

    private void OnActiveBuff(NetUnit? additionMaster)
    {
        Floors++;
        Active = NetBuffMgr.GameTime;
        expressionHeld = true;
        var gid = Gid;
        buffMgr?.OnLoadRes(ResId);
        if (!IsLive(gid))
            return;
        if (Master is { IsAlive: true })
            OnBuffMsgNotice();
        // Scripts hear the notice and may end the buff.
        if (!IsLive(gid))
            return;
        AdditionMaster = additionMaster;
        Master?.GetCustomComponent<NetAnimatorMgr>()?.SetBool(BreakBuffBool, false);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckBuffState, Master, this, true);
    }

    /// <summary>The extra magics stored for this buff id and for its gain class.</summary>
    private void OnUpdateMagic()
    {
        var gid = Gid;
        AddMagics(NetMagicExtra.OnGetExtraParam(Id, MagicExtraType.BuffExtraMagic), gid);
        if (IsLive(gid) && data is { } row)
            AddMagics(NetMagicExtra.OnGetExtraParam((long)row.GainType, MagicExtraType.BuffTypeExtraMagic), gid);
    }

    private void OnUpdateMagicExtra(NetUnit unit) => OnUpdateMagic();

    /// <summary>Creates the row's magics on this instance, in list order, cast by <paramref name="additionMaster"/>.</summary>
    public void CreateNewMagic(NetUnit? additionMaster)
    {
        if (data is not { } row)
            return;
        var gid = Gid;
        var ids = row.Magic;
        for (var i = 0; i < ids.Length && IsLive(gid); i++)
            AddMagics(ids[i], additionMaster);
    }

    /// <summary>One magic on this struck instance, activated at once unless its row delays it.</summary>
    /// <remarks>Struck is told by the floors: a strike in the battle's first instant leaves the clock at 0.</remarks>
    public void AddMagics(long id, NetUnit? additionMaster)
    {
        if (id <= 0 || Floors <= 0 || MagicAgent is not { } agent || Magics is not { } magics || IsEnding)
            return;
        if (agent.AddMagics(id, this, additionMaster) is not { } magic)
            return;
        magics.Add(magic);
        agent.OnSingleActive(magic);
    }

    // A copy is walked: a magic made here may add to the same stored list.
    private void AddMagics(List<long>? ids, ulong gid)
    {
        if (ids is null || ids.Count == 0)
            return;
        var copy = ids.ToArray();
        for (var i = 0; i < copy.Length && IsLive(gid); i++)
            AddMagics(copy[i], AdditionMaster);
    }
}
