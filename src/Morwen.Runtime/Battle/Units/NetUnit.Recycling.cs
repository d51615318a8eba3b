using Morwen.Runtime.Battle.Events;

namespace Morwen.Runtime.Battle.Units;

// Recycle: everything of a life goes back to its store, so that the object can be spawned again as new.
public partial class NetUnit
{
    /// <summary>
    /// Ends the unit's life when it goes back to the model pool or its object is destroyed; does nothing for a
    /// unit that is not spawned. Components are torn down before the shields are cleared, so buffs and effects
    /// can still take their shields off the total.
    /// </summary>
    public void OnActive()
    {
        if (!CheckActive)
            return;
        isRest = false;
        UnLoadExpressions();
        PushBloodView();
        SumHpChanged = null;
        SumMpChanged = null;
        TargetChanged = null;
        CheckActive = false;
        hp = 0;
        ThisHostNetId = 0;
        mCurrentLockTarget = null;
        activeNetposition = false;
        activeHeadPosition = false;
        activeDeathPosition = false;
        activeAttackPosition = false;
        NetUnitDispatcher.RemoveEvent(this);
        ReturnComponents();
        ReturnSlots();
        ReleaseStores();
        ThisHost = null;
        ResetCarriedState();
    }

    private void ReturnComponents()
    {
        var count = SnapshotComponents();
        for (var i = 0; i < count; i++)
        {
            var component = walk[i];
            try
            {
                component.Destroy();
            }
            finally
            {
                NetCustomComponentPool.Push(component);
            }
        }
        Array.Clear(walk, 0, count);
        skillCaster = null;
        mover = null;
        buffHolder = null;
        animator = null;
        EntityAgent = null;
        if (CustomMap is null)
            return;
        CustomMap.Clear();
        NetCircularData.CustomcCircularQueue.Enquene(CustomMap);
        CustomMap = null;
    }

    private void ReturnSlots()
    {
        if (UpCustom is not null)
        {
            Array.Clear(UpCustom);
            NetCircularData.CustomUpQueue.Enquene(UpCustom);
            UpCustom = null;
        }
        if (LateUpCustom is not null)
        {
            Array.Clear(LateUpCustom);
            NetCircularData.CustomLateUpQueue.Enquene(LateUpCustom);
            LateUpCustom = null;
        }
    }

    private void ReleaseStores()
    {
        // Emptied, not dropped: the next life reuses them.
        banList?.Clear();
        banDebuff?.Clear();
        banAttack?.Clear();
        shieldMap?.Clear();
        WatchtowerNetId.Clear();
    }

    // What a new life must not inherit from the last one: its shield, kind, wall and combat references.
    private void ResetCarriedState()
    {
        shieldHp = 0;
        sumHp = 0;
        UnitType = ZuSpeciesType.Monster;
        WallRenderer = null;
        BeAtkObj = null;
        KillTarget = null;
        TemporaryTarget = null;
    }
}
