/*
 * Draws a chain's links as particle beams, one child of the ballistic node per link. Reset fills
 * trileList in child order with each link's root, travelling end and beams; OnPopLineEnable places
 * a link's root at a unit, and OnPopLineEntities moves its end toward the next unit. The calls
 * share mTarget: each starts its link at the unit the previous call left there, so links have to
 * be stepped in ascending order.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Presentation.Effects;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>A particle-beam chain that always jumps to the farthest enemy left, measured from the chain's end.</summary>
public sealed class NetParticlePopBallistic : ChainBallistic<NetParticlePopBallistic.LineData>
{
    /// <summary>One link: its root at the start unit, its travelling end and its particle beams.</summary>
    public struct LineData
    {
        public Transform EndRoot;
        public Transform LineRoot;
        public List<NetParticleAnim> TrileData;
    }

    /// <summary>The beam lists of the records, one per child, reused across uses.</summary>
    private readonly List<List<NetParticleAnim>> beams = [];

    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        StartChain(target);
        base.Reset(bullet, bulletTab, unit, target);
        var links = mTransform!;
        for (var i = 0; i < links.ChildCount; i++)
        {
            var child = links.GetChild(i);
            var list = LinkComponents(beams, i, child);
            foreach (var beam in list)
                beam.OnMainTextureRest();
            var endRoot = child.Find(EndRootName) ?? child;
            trileList.Add(
                new LineData
                {
                    EndRoot = endRoot,
                    LineRoot = child,
                    TrileData = list,
                }
            );
            // Zeroed before the child is placed: without a child named EndRootName the end is the
            // child itself, and zeroing it afterwards would undo the placement at the target.
            endRoot.LocalPosition = Vector3.Zero;
            if (target is not null)
                child.Position = target.AttackPosition;
        }
    }

    protected override NetUnit? FindNext(NetUnit head) => head.OnCalculateMaxDis(ZuCamp.Enemy, lineData);

    public override void OnPopLineEnable(NetUnit entitie, int index)
    {
        var link = trileList[index];
        link.LineRoot.Position = entitie.AttackPosition;
        foreach (var beam in link.TrileData)
            beam.SetPosition(link.LineRoot.Position, link.EndRoot.Position);
    }

    public override bool OnPopLineEntities(NetUnit entitie, int index)
    {
        // The index counts from 1 here, so 1 moves link 0, while OnPopLineEnable takes the link's
        // own index.
        var link = trileList[index - 1];
        mTargetPos = entitie.AttackPosition;
        var start = mTarget!.AttackPosition;
        link.LineRoot.Position = start;
        var arrived = StepEnd(link.EndRoot, mTargetPos);
        if (!arrived)
            foreach (var beam in link.TrileData)
                beam.SetPosition(start, link.EndRoot.Position);
        // Set even before arrival, so that the next link starts at this unit. The strike and the
        // true result need both an arrived end and index equal to lineNum; earlier links only
        // move.
        mTarget = entitie;
        if (!arrived || index != lineNum)
            return false;
        Strike(entitie);
        return true;
    }

    protected override void ResetLink(in LineData link)
    {
        link.EndRoot.LocalPosition = Vector3.Zero;
        foreach (var beam in link.TrileData)
            beam.OnMainTextureRest();
    }
}
