using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Presentation.Effects;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Presentation.Expressions;

/// <summary>
/// Plays configured expressions (effects with delays and slots, a random sound set, a vibration) on one unit,
/// bullet or battle root, and hands back a handle that takes everything it spawned away again. Managers are
/// never returned: <see cref="NetExpressionPool"/> reclaims one whose attachment node has gone.
/// </summary>
public sealed partial class NetExpressionMgr : IUnitExpressionPlayer
{
    /// <summary>Room the per-handle maps are made with.</summary>
    public const int MapCapacity = 20;

    /// <summary>How long one hit expression id stays throttled on a manager, in milliseconds.</summary>
    public const long HitThrottleMs = 500;

    /// <summary>Buff expressions that may live on one manager at once.</summary>
    public const int MaxBuffHandles = 2;

    /// <summary>Attachment root: the unit's node, a bullet's node or a battle root.</summary>
    public Transform? master;

    /// <summary>Root of slot lookups; set to <see cref="master"/> at every load.</summary>
    public Transform? NodeSlot;

    /// <summary>Live handles.</summary>
    public readonly HashSet<int> TemplateRecord = [];

    public readonly Map<int, List<PamerData>> effectList = new(MapCapacity);
    public readonly Map<int, List<PamerData>> soundList = new(MapCapacity);
    public readonly Map<int, List<TimingMsg>> TimerInts = new(MapCapacity);
    public readonly Map<ZuExpressionQueueType, List<int>> queueMap = new(MapCapacity);

    /// <summary>Hit expression ids inside their throttle window.</summary>
    public readonly HashSet<long> HitPooldSet = [];

    /// <summary>Last handle issued.</summary>
    public int Index;

    public NetUnit? own;

    /// <summary>Net id of the owning unit; -1 for a manager bound to a node.</summary>
    public long NetId;

    /// <summary>
    /// Owner of the delayed loads, sound ends and repeats: none, so that rebinding (which cancels the throttle by
    /// <see cref="TimerGid"/>) leaves them to fire and send what arrives straight back.
    /// </summary>
    private const ulong NoOwner = 0;

    /// <summary>Owner id of this manager's throttle timers.</summary>
    public readonly ulong TimerGid = NetLuaUtils.GetTimeGuid();

    public readonly NetEffectPool? effectPool = NetSingle.GetSingle<NetPoolMgr>()?.LoadPoolMgr<NetEffectPool>();

    // Emptied lists kept for the next handle, so that playing allocates nothing once warm.
    private readonly Stack<List<PamerData>> freeRecords = new();
    private readonly Stack<List<TimingMsg>> freeTimings = new();

    private static NetTimerMgr? Timers => NetSingle.GetSingle<NetTimerMgr>();

    public void OnInit(NetUnit unit)
    {
        own = unit;
        Index = 0;
        NetId = unit.NetId;
        master = unit.mTransform;
        ClearData();
    }

    /// <summary>Binds to a node; the owning unit and the handle count stay as they were.</summary>
    public void OnInit(Transform node)
    {
        NetId = -1;
        master = node;
        ClearData();
    }

    /// <summary>
    /// Plays expression <paramref name="id"/> at an offset; a non-empty <paramref name="extra"/> replaces every
    /// slot name of its effects. -1 when refused: no id, a unit mirrored from the network, a hidden battle, a
    /// throttled hit or a missing row.
    /// </summary>
    public int Load(long id, Vector3 position, ZuExpressionQueueType queueType, string? extra)
    {
        if (id <= 0 || own is null || own.IsNetAgent || own.BattleAgent is not IExpressionBattle { Simple: true })
            return -1;
        return LoadRes(id, position, queueType, extra ?? "");
    }

    /// <summary>Plays on a bullet's slot node with no offset (bullet bodies).</summary>
    public int ChoseRoleLoad(NetUnit? unit, Transform? slot, long id, string? extra)
    {
        master = slot;
        own = unit;
        return Load(id, Vector3.Zero, ZuExpressionQueueType.None, extra);
    }

    /// <summary>Plays under a battle root at an offset (battle-wide expressions).</summary>
    public int ChoseRoleLoad(NetUnit? unit, Transform? root, long id, Vector3 position)
    {
        master = root;
        own = unit;
        return Load(id, position, ZuExpressionQueueType.None, "");
    }

    public int LoadRes(long id, Vector3 position, ZuExpressionQueueType queueType, string extra)
    {
        if (queueType == ZuExpressionQueueType.Hit)
        {
            if (!HitPooldSet.Add(id))
                return -1;
            Timers?.AddOnceIntsTimer(
                () =>
                {
                    HitPooldSet.Remove(id);
                    return false;
                },
                HitThrottleMs,
                TimerGid
            );
        }
        var row = Config_Expression.GetData(id);
        if (row is null)
            return -1;
        NodeSlot = master;
        Index++;
        var handle = Index;
        TemplateRecord.Add(handle);
        if (queueType == ZuExpressionQueueType.Buff)
        {
            if (!queueMap.TryGetValue(queueType, out var buffs))
                queueMap[queueType] = buffs = [];
            if (buffs.Count >= MaxBuffHandles)
                UnLoad(buffs[0]);
            buffs.Add(handle);
        }
        if (TemplateRecord.Contains(handle))
        {
            Vibrate(row);
            LoadSound(handle, row);
            LoadEffect(handle, position, row, extra);
        }
        return handle;
    }

    /// <summary>Forgets the node and unit it was bound to, and every handle; see <see cref="NetExpressionPool.ForgetGone"/>.</summary>
    public void Forget()
    {
        ClearData();
        own = null;
        master = null;
        NodeSlot = null;
    }

    /// <summary>Forgets every handle and cancels the throttle; delayed loads still pending find no list and go back.</summary>
    public void ClearData()
    {
        queueMap.Clear();
        foreach (var entry in TimerInts)
            Dispose(entry.Value);
        TimerInts.Clear();
        foreach (var entry in soundList)
            Dispose(entry.Value);
        soundList.Clear();
        foreach (var entry in effectList)
            Dispose(entry.Value);
        effectList.Clear();
        HitPooldSet.Clear();
        TemplateRecord.Clear();
        Timers?.RemoveTimer(TimerGid);
    }

    private List<PamerData> RecordList() => freeRecords.TryPop(out var list) ? list : new List<PamerData>(4);

    private List<TimingMsg> TimingList() => freeTimings.TryPop(out var list) ? list : new List<TimingMsg>(4);

    private void Dispose(List<PamerData> list)
    {
        list.Clear();
        freeRecords.Push(list);
    }

    private void Dispose(List<TimingMsg> list)
    {
        list.Clear();
        freeTimings.Push(list);
    }

    /// <summary>Whether the attachment root is still there.</summary>
    private bool MasterAlive => EngineObject.IsAlive(master);
}
