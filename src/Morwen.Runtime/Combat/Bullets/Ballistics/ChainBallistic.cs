using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// What the chain kinds share: the chain's units, one link record per child of the ballistic node, growth by
/// one link at a time and the end 200 ms after the chain stops. Each link travels at the bullet's speed; its
/// end unit is struck on arrival. The chain's first unit (the target) is never struck by the links.
/// </summary>
public abstract class ChainBallistic<TLink> : NetPopBallistic
    where TLink : struct
{
    /// <summary>Milliseconds from the chain's stop to the bullet's normal end.</summary>
    public const long EndDelay = 200;

    /// <summary>Links made so far; raised once more when the chain stops, so no link is the newest any more.</summary>
    public int lineNum;

    /// <summary>The chain's units in order; the first is the bullet's target.</summary>
    public readonly List<NetUnit> lineData = [];

    /// <summary>One record per child of the ballistic node; record i draws link i + 1.</summary>
    public readonly List<TLink> trileList = [];

    private readonly Func<bool> end;

    protected ChainBallistic() =>
        end = () =>
        {
            EndBullet();
            return false;
        };

    /// <summary>Extends the chain by one link; answers whether a link was made.</summary>
    public override bool OnCheckMeetEntities()
    {
        if (lineNum >= popNum || lineNum >= trileList.Count || mTarget is not { } head)
            return false;
        if (FindNext(head) is not { } next)
            return false;
        OnPopLineEnable(lineData[lineNum], lineNum);
        mTarget = next;
        lineNum += 1;
        lineData.Add(next);
        return true;
    }

    public override void OnActive()
    {
        OnReset(true);
        OnCheckMeetEntities();
    }

    public override void OnUpdate()
    {
        if (lineData.Count == 0)
            return;
        var use = BallisticUse.Of(this);
        mTarget = lineData[0];
        var arrived = false;
        for (var index = 1; index < lineData.Count && !arrived; index++)
        {
            arrived = OnPopLineEntities(lineData[index], index);
            // The strike on arrival may have ended the bullet (a spent budget) or handed the object on.
            if (!BallisticUse.Same(this, use))
                return;
        }
        if (!arrived || OnCheckMeetEntities())
            return;
        lineNum += 1;
        BallisticTimers.AddOnce(Bullet!, end, EndDelay);
    }

    /// <summary>Lays link index + 1 at its start unit (the kinds that draw a beam at once).</summary>
    public virtual void OnPopLineEnable(NetUnit entitie, int index) { }

    /// <summary>Advances link index towards chain unit index; true when it is the newest link and it has arrived.</summary>
    public abstract bool OnPopLineEntities(NetUnit entitie, int index);

    /// <summary>The next unit of the chain after its newest one, by the kind's rule; none ends the growth.</summary>
    protected abstract NetUnit? FindNext(NetUnit head);

    /// <summary>Draws nothing more of one link.</summary>
    protected abstract void ResetLink(in TLink link);

    public override void OnCustomDisable()
    {
        base.OnCustomDisable();
        for (var i = 0; i < trileList.Count; i++)
            ResetLink(trileList[i]);
        lineData.Clear();
        trileList.Clear();
    }

    /// <summary>Starts the chain's lists again with the target as its first unit.</summary>
    protected void StartChain(NetUnit? target)
    {
        lineNum = 0;
        trileList.Clear();
        lineData.Clear();
        if (target is not null)
            lineData.Add(target);
    }

    /// <summary>
    /// Moves a link's travelling end one step of the bullet's speed towards the point and answers whether it was
    /// within that step before the move.
    /// </summary>
    protected bool StepEnd(Transform endRoot, Vector3 point)
    {
        var step = (Bullet?.BallisticSpeed ?? 0) * Clock.Current.DeltaTime;
        var d = point - endRoot.Position;
        var direction = d.Length() <= MinDirection ? Vector3.Zero : Vector3.Normalize(d);
        endRoot.Position += direction * step;
        return d.LengthSquared() <= step * step;
    }

    /// <summary>The components of one link child and its descendants, in a list kept per child index.</summary>
    protected static List<T> LinkComponents<T>(List<List<T>> cache, int index, Transform child)
        where T : class
    {
        if (cache.Count <= index)
            cache.Add([]);
        var list = cache[index];
        list.Clear();
        child.SceneObject.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    /// <summary>Strikes the chain's unit under the base hit rule.</summary>
    protected void Strike(NetUnit unit)
    {
        mTargetPos = unit.NetPosition;
        mTarget = unit;
        OnCalculateDamage();
    }

    private void EndBullet() => Bullet?.PushBullet();
}
