using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;
using EngineCamera = Morwen.Engine.Rendering.Camera;

namespace Morwen.Runtime.Presentation.Hud;

/// <summary>One overhead bar holder: keeps its node over the unit's head point and drives its bar every frame.</summary>
public sealed class NetBloodView
{
    public const string TopHeadName = "topHead";

    /// <summary>Below this squared distance the holder counts as not moved.</summary>
    public const float StillDistanceSquared = 1e-10f;

    public Transform? target;
    public EngineCamera? gameCamera;
    public EngineCamera? uiCamera;
    public Transform? mTrans;
    public NetUnit? master;
    public NetBossHpBar? ins;

    /// <summary>Height over the head point, world units.</summary>
    public float height;
    public Vector3 pivot;
    public Vector3 mPosition;
    public Vector3 curPosition;

    public void Awake(Transform node) => mTrans = node;

    /// <summary>Binds the holder to a unit; a unit without a head point gets a holder that never moves.</summary>
    public void OnInit(NetUnit own)
    {
        if (!EngineObject.IsAlive(mTrans))
            return;
        master = own;
        height = 0f;
        own.BloodView = this;
        target = NetEngineTools.GetCom<Transform>(own.RendererTransform, TopHeadName);
        // Holders outlive battles: a camera of an earlier battle view that has been released counts as unset.
        if (target is not null)
        {
            if (!EngineObject.IsAlive(uiCamera))
                uiCamera = HudProjection.UiCamera;
            if (!EngineObject.IsAlive(gameCamera))
                gameCamera = HudProjection.GameCamera;
        }
        mPosition = mTrans.Position;
    }

    public void OnLateUpdate()
    {
        ins?.OnUpdate();
        if (EngineObject.IsAlive(mTrans) && EngineObject.IsAlive(master) && EngineObject.IsAlive(target))
            OnFollowTarget();
    }

    public void OnFollowTarget()
    {
        pivot = target!.Position + new Vector3(0f, height, 0f);
        var p = HudProjection.ToUi(gameCamera, uiCamera, pivot);
        curPosition = p;
        if (Vector3.DistanceSquared(p, mPosition) < StillDistanceSquared)
            return;
        mPosition = p;
        HudProjection.Place(mTrans!, p);
    }
}
