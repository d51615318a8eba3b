using Morwen.Engine.Physics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.Battle.Units;

// Position, rotation and the model's anchors. A missing anchor falls back to the unit's position.
public partial class NetUnit
{
    public const string AttackName = "attack";
    public const string HeadName = "head";
    public const string DeathName = "death";

    private const float FullTurn = 360f;

    /// <summary>World position of <see cref="NetTransform"/>, remembered; the last known one without a transform.</summary>
    public Vector3 NetPosition
    {
        get
        {
            if (!ResolvePositionTransform())
                return netPosition;
            netPosition = NetTransform!.Position;
            return netPosition;
        }
    }

    /// <summary>World Euler angles in degrees, each in [0, 360), remembered.</summary>
    public Vector3 NetAngles
    {
        get
        {
            if (!ResolvePositionTransform())
                return netAngles;
            netAngles = Positive(NetTransform!.EulerAnglesWorld);
            return netAngles;
        }
    }

    public void SetNetPosition(Vector3 value)
    {
        var target = PositionTransform();
        if (target is not null)
            target.Position = value;
        netPosition = value;
    }

    public void RestNetPosition(Vector3 value) => SetNetPosition(value);

    /// <summary>Places the unit and turns it about y only.</summary>
    public void RestNetPositionAndRot(Vector3 value, Vector3 rot) => PlaceTurnedAboutY(value, rot.Y);

    public void SetNetPositionAndRotationNoSynce(Vector3 value, Vector3 angle) => PlaceTurnedAboutY(value, angle.Y);

    /// <summary>Applies the full rotation but remembers only its turn about y.</summary>
    public void SetNetPositionAndRotation(Vector3 value, Vector3 angle)
    {
        var target = PositionTransform();
        if (target is not null)
        {
            target.Position = value;
            target.EulerAnglesWorld = angle;
        }
        netPosition = value;
        netAngles = new Vector3(0, angle.Y, 0);
    }

    public void SetNetRotation(Vector3 euler)
    {
        var target = PositionTransform();
        if (target is not null)
            target.EulerAnglesWorld = euler;
        netAngles = euler;
    }

    public void SetNetRotation(Quaternion rotation)
    {
        var target = PositionTransform();
        if (target is not null)
            target.Rotation = rotation;
        netAngles = Positive(EulerAngles.FromQuaternion(rotation));
    }

    /// <summary>The attack anchor; while dead, the point saved at death.</summary>
    public Vector3 AttackPosition => hp <= 0 ? AlivePosition : AttackAnchorPosition;

    /// <summary>
    /// Where the model's "attack" anchor is now, dead or alive; death saves it as <see cref="AlivePosition"/>,
    /// which it must read after hp has already reached 0.
    /// </summary>
    public Vector3 AttackAnchorPosition
    {
        get
        {
            if (!activeAttackPosition || !EngineObject.IsAlive(AttackTransform))
            {
                activeAttackPosition = true;
                if (!EngineObject.IsAlive(AttackTransform))
                    AttackTransform = ModelChild(AttackName);
            }
            return EngineObject.IsAlive(AttackTransform) ? AttackTransform.Position : NetPosition;
        }
    }

    /// <summary>The model's "head" anchor, found once and kept for later lives of the model.</summary>
    public Vector3 HeadPosition => AnchorPosition(ref HeadTransform, ref activeHeadPosition, HeadName);

    /// <summary>The model's "death" anchor, found once and kept for later lives of the model.</summary>
    public Vector3 DeathPosition => AnchorPosition(ref DeathTransform, ref activeDeathPosition, DeathName);

    /// <summary>The model's mesh renderer, looked up once.</summary>
    public MeshRenderer? RendererCom =>
        rendererCom ??= EngineObject.IsAlive(RendererTransform) ? RendererTransform.GetComponent<MeshRenderer>() : null;

    /// <summary>What flashes on a hit: a wall's sprite when there is one, else the model's renderer.</summary>
    public Renderer? BeHitRenderer => EngineObject.IsAlive(WallRenderer) ? WallRenderer : RendererCom;

    public CharacterController? CharacterController =>
        EngineObject.IsAlive(character) ? character : character = rootObject?.GetComponent<CharacterController>();

    public float CharacterHeight => CharacterController?.Height ?? 0;

    private bool ResolvePositionTransform()
    {
        if (!activeNetposition)
        {
            if (!EngineObject.IsAlive(NetTransform))
                NetTransform = mTransform;
            activeNetposition = EngineObject.IsAlive(NetTransform);
        }
        return activeNetposition && EngineObject.IsAlive(NetTransform);
    }

    private Transform? PositionTransform() =>
        EngineObject.IsAlive(NetTransform) ? NetTransform
        : EngineObject.IsAlive(mTransform) ? mTransform
        : null;

    private void PlaceTurnedAboutY(Vector3 value, float y)
    {
        var target = PositionTransform();
        if (target is not null)
        {
            target.Position = value;
            target.EulerAnglesWorld = new Vector3(0, y, 0);
        }
        netPosition = value;
        netAngles = new Vector3(0, y, 0);
    }

    private Vector3 AnchorPosition(ref Transform? anchor, ref bool resolved, string name)
    {
        if (!resolved && !EngineObject.IsAlive(anchor))
            anchor = ModelChild(name);
        resolved = true;
        return EngineObject.IsAlive(anchor) ? anchor.Position : NetPosition;
    }

    private Transform? ModelChild(string name) =>
        EngineObject.IsAlive(RendererTransform) ? RendererTransform.FindChild(name) : null;

    private static Vector3 Positive(Vector3 angles) => new(Wrap(angles.X), Wrap(angles.Y), Wrap(angles.Z));

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % FullTurn;
        return wrapped < 0 ? wrapped + FullTurn : wrapped;
    }
}
