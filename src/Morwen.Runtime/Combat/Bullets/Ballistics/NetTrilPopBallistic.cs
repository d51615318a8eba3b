using Morwen.Engine.Rendering.Lines;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// A line chain through the nearest units of the target's own camp: line renderers drawn in each link root's
/// local space from the root to its travelling end. Base of the watchtower kind, which lays its lines once.
/// </summary>
public class NetTrilPopBallistic : ChainBallistic<NetTrilPopBallistic.LineData>
{
    /// <summary>One link: its root, its travelling end and its lines (point 0 at the root).</summary>
    public struct LineData
    {
        public Transform EndRoot;
        public Transform LineRoot;
        public List<LineRenderer> TrileData;
    }

    /// <summary>Index of the line point that follows the travelling end.</summary>
    public const int EndPoint = 1;

    /// <summary>The line lists of the records, one per child, reused across uses.</summary>
    private readonly List<List<LineRenderer>> lines = [];

    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        StartChain(target);
        base.Reset(bullet, bulletTab, unit, target);
        var links = mTransform!;
        for (var i = 0; i < links.ChildCount; i++)
        {
            var child = links.GetChild(i);
            var list = LinkComponents(lines, i, child);
            trileList.Add(
                new LineData
                {
                    EndRoot = child.Find(EndRootName) ?? child,
                    LineRoot = child,
                    TrileData = list,
                }
            );
        }
    }

    protected override NetUnit? FindNext(NetUnit head) => OnCalculateDis(head, lineData);

    /// <summary>The living unit of the head's own camp nearest to it and not in the list; ties go to the later.</summary>
    public NetUnit? OnCalculateDis(NetUnit own, List<NetUnit> data)
    {
        if (entities is not { } registry)
            return null;
        NetUnit? picked = null;
        var best = float.MaxValue;
        foreach (var entry in registry)
        {
            var unit = entry.Value;
            if (unit is not { IsAlive: true } || unit.camp != own.camp || data.Contains(unit))
                continue;
            var distance = NetEngineTools.GetHorizontalDis(own, unit);
            if (distance <= best)
            {
                best = distance;
                picked = unit;
            }
        }
        return picked;
    }

    public override bool OnPopLineEntities(NetUnit entitie, int index)
    {
        var link = trileList[index - 1];
        mTargetPos = entitie.AttackPosition;
        var arrived = StepEnd(link.EndRoot, mTargetPos);
        link.LineRoot.Position = mTarget!.AttackPosition;
        FollowEnd(link);
        mTarget = entitie;
        if (!arrived || index != lineNum)
            return false;
        Strike(entitie);
        return true;
    }

    /// <summary>Every line of the link ends at its travelling end.</summary>
    protected static void FollowEnd(in LineData link)
    {
        var end = link.EndRoot.LocalPosition;
        foreach (var line in link.TrileData)
            line.SetPosition(EndPoint, end);
    }

    protected override void ResetLink(in LineData link)
    {
        link.EndRoot.LocalPosition = Vector3.Zero;
        foreach (var line in link.TrileData)
            line.SetPosition(EndPoint, Vector3.Zero);
    }
}
