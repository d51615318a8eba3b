using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// Releases bullets one at a time at random markers (children of the ballistic node), each marker once, the
/// first at activation and then one every <see cref="interval"/> seconds; the released bullets have no target.
/// Ends silently after the last, or as soon as no unused marker is left.
/// </summary>
public sealed class NetRandomMultipleBallistic : NetMultipleLineBallistic
{
    /// <summary>Kind parameters are in thousandths.</summary>
    public const float ParamToSeconds = 0.001f;

    /// <summary>Bullets to release (kind parameter 2, read again).</summary>
    public int num;

    /// <summary>Bullets released so far.</summary>
    public int popNum;

    /// <summary>Seconds between releases (kind parameter 3).</summary>
    public float interval;

    /// <summary>Marker indices already used; kept with the component and emptied at return.</summary>
    private readonly HashSet<int> addInts = [];

    private readonly Func<bool> step;

    public NetRandomMultipleBallistic() => step = OnCheckMeetEntities;

    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        addInts.Clear();
        base.Reset(bullet, bulletTab, unit, target);
        num = bullet.GetExtraParam(2);
        interval = bullet.GetExtraParam(3) * ParamToSeconds;
    }

    public override void OnActive()
    {
        mTarget = null;
        OnReset(true);
        OnCalculateAngles();
    }

    /// <summary>Starts the releases; the timer's first step runs inside this call.</summary>
    public override void OnCalculateAngles()
    {
        popNum = 0;
        if (Bullet is { } bullet)
            BallisticTimers.AddLoop(bullet, step, 0, interval);
    }

    private bool OnCheckMeetEntities()
    {
        if (Bullet is not { } bullet || mTransform is not { } markers || !IsReset)
            return false;
        popNum += 1;
        // A draw among used markers only could never end: with none left, stop here.
        if (addInts.Count >= markers.ChildCount)
        {
            bullet.PushPool();
            return false;
        }
        int index;
        do index = NetLuaUtils.OnRandom(0, markers.ChildCount);
        while (!addInts.Add(index));
        OnCreateBullet(markers.GetChild(index).Position, bullet.Transform.Rotation);
        if (popNum < num && IsReset)
            return true;
        if (IsReset)
            bullet.PushPool();
        return false;
    }

    public override void OnCustomDisable()
    {
        base.OnCustomDisable();
        addInts.Clear();
    }
}
