using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Presentation.Effects;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// A lightning chain through the nearest enemies not yet in it, each link's damage one more step of
/// <see cref="ratio"/> lower. At activation it strikes the unit the first link leads to (or the target when no
/// link can be made), so that unit is struck twice unless the bullet pierces with a budget.
/// </summary>
public sealed class NetLightningPopBallistic : ChainBallistic<NetLightningPopBallistic.LineData>
{
    /// <summary>Local position at which a hidden beam is parked.</summary>
    public static readonly Vector3 ParkedBeam = new(1500, 1500, 1500);

    public const string BeamName = "1";

    /// <summary>Damage decay per link in ten-thousandths (kind parameter 2, read before the shared ones).</summary>
    public new int ratio;

    /// <summary>One link: its root at the start unit, its travelling end and its beam.</summary>
    public struct LineData
    {
        /// <summary>Never set in the stored records, so hiding a link repeats on every frame it applies.</summary>
        public bool Enable;
        public Transform EndRoot;
        public Transform LineRoot;
        public LightningAnim? AnimData;
    }

    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        lineNum = 0;
        ratio = bullet.GetExtraParam(2);
        base.Reset(bullet, bulletTab, unit, target);
        StartChain(target);
        if (target is null)
        {
            bullet.PushPool();
            return;
        }
        OnCreateBallisticMultipleRes(popNum);
        var links = mTransform!;
        for (var i = 0; i < links.ChildCount; i++)
        {
            var child = links.GetChild(i);
            var beam = child.Find(BeamName)?.SceneObject.GetComponent<LightningAnim>();
            if (beam is not null)
            {
                beam.OnMainTextureRest();
                beam.Transform.LocalPosition = ParkedBeam;
            }
            var endRoot = child.Find(EndRootName) ?? child;
            trileList.Add(
                new LineData
                {
                    EndRoot = endRoot,
                    LineRoot = child,
                    AnimData = beam,
                }
            );
            endRoot.LocalPosition = Vector3.Zero;
            child.Position = target.AttackPosition;
        }
    }

    public override void OnActive()
    {
        base.OnActive();
        OnCalculateDamage();
    }

    protected override NetUnit? FindNext(NetUnit head) => head.OnCalculateDis(ZuCamp.Enemy, lineData);

    public override void OnPopLineEnable(NetUnit entitie, int index)
    {
        var link = trileList[index];
        link.LineRoot.Position = entitie.AttackPosition;
        if (link.AnimData is { } beam)
        {
            beam.Transform.LocalPosition = Vector3.Zero;
            beam.SetPosition(link.LineRoot.Position, link.EndRoot.Position);
        }
    }

    public override bool OnPopLineEntities(NetUnit entitie, int index)
    {
        var link = trileList[index - 1];
        mTargetPos = entitie.AttackPosition;
        if (mTarget is { IsAlive: true } previous && entitie.IsAlive)
        {
            var start = previous.AttackPosition;
            link.LineRoot.Position = start;
            if (!StepEnd(link.EndRoot, mTargetPos))
            {
                link.AnimData?.SetPosition(start, link.EndRoot.Position);
                link.AnimData?.OnUpdate();
                mTarget = entitie;
                return false;
            }
            link.AnimData?.OnUpdate();
        }
        else
            OnEnableLine(link);
        mTarget = entitie;
        if (index != lineNum)
            return false;
        Bullet?.SetDamageDecay(1 - index * ratio * RatioUnit);
        Strike(entitie);
        return true;
    }

    /// <summary>Hides a link: its end back at the root and its beam reset and parked.</summary>
    public void OnEnableLine(in LineData link)
    {
        link.EndRoot.LocalPosition = Vector3.Zero;
        if (link.AnimData is not { } beam)
            return;
        beam.OnMainTextureRest();
        beam.Transform.LocalPosition = ParkedBeam;
    }

    protected override void ResetLink(in LineData link) => OnEnableLine(link);
}
