using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Scripting;

namespace Morwen.Runtime.Battle.Movement;

/// <summary>
/// The virtual joystick of the battle interface. It binds to the unit that the battle announces as the
/// player's and drives that unit's mover from a per-frame timer while dragged. A press on a unit outside
/// the joystick reports the unit instead.
/// </summary>
public sealed partial class NetMobileController : Component, IPressHandler, IReleaseHandler
{
    public const string RootPath = "1";
    public const string JoystickPath = "1/pivot/mobile1";
    public const string PivotPath = "1/pivot/mobile1/mobile";
    public const string LightPath = "1/pivot/mobile1/mobile-light";

    /// <summary>Knob offset above which the direction light shows.</summary>
    public const float MOBILE_THRESHOLD = 5;

    /// <summary>Seconds the base takes to grow when pressed and to shrink when released.</summary>
    public const float ZoomSeconds = 0.2f;

    /// <summary>Shorter than this the knob's offset has no direction.</summary>
    public const float NoDirection = 1e-5f;

    public UiRect? pivot;
    public bool down;
    public bool viewDown;
    public PointerEvent? data;
    public Vector2 location;
    public UiRect? joystick;

    /// <summary>Knob travel radius, set on the object.</summary>
    public float radius = 100;

    /// <summary>Scale of the base while pressed.</summary>
    public Vector3 zoom = new(1.2f);

    public UiRect? RootTransfrom;
    public UiRect? mobileLight;

    /// <summary>Anchored rest position of the base.</summary>
    public Vector3 zero = new(0, -640, 0);

    public Transform? mTransform;

    /// <summary>The mover of the bound unit.</summary>
    public NetMobileCustomCom? agent;

    /// <summary>Owner id of the per-frame timer of the current binding; 0 before the first.</summary>
    public ulong TimerId;

    private Action<NetUnit>? entityNotice;
    private Func<bool>? update;

    private static NetTimerMgr? Timers => NetSingle.GetSingle<NetTimerMgr>();

    protected override void Awake()
    {
        mTransform = Transform;
        down = viewDown = false;
        zoom = new Vector3(1.2f);
        location = Vector2.Zero;
        mobileLight = Transform.Find(LightPath) as UiRect;
        if (mobileLight is not null)
        {
            mobileLight.Pivot = new Vector2(0.5f, 0);
            mobileLight.LocalPosition = Vector3.Zero;
            mobileLight.SceneObject.SetActive(false);
        }
        pivot = Transform.Find(PivotPath) as UiRect;
        if (pivot is null)
            Log.Warning("not find pivot");
        joystick = Transform.Find(JoystickPath) as UiRect;
        if (joystick is null)
            Log.Warning("not find joystick");
        RootTransfrom = Transform.Find(RootPath) as UiRect;
        NetEventDispatcher.AddListener(NetEventType.MapOwenEntityNotice, entityNotice ??= OnEntityNotice);
    }

    protected override void OnDisable() => down = false;

    protected override void OnDestroy()
    {
        agent = null;
        Timers?.RemoveTimer(TimerId);
        NetEventDispatcher.RemoveListener(NetEventType.MapOwenEntityNotice, entityNotice);
    }

    /// <summary>
    /// Binds to the announced unit. The loop of an earlier binding ends first, so that only one loop ever
    /// drives a mover.
    /// </summary>
    public void OnEntityNotice(NetUnit? unit)
    {
        if (unit is null)
            return;
        Timers?.RemoveTimer(TimerId);
        TimerId = NetLuaUtils.GetTimeGuid();
        agent = unit.GetCustomComponent<NetMobileCustomCom>();
        Timers?.AddTimer(update ??= OnUpdate, 0, 0, 0, TimerId);
    }

    /// <summary>The per-frame loop: drags while pressed; always keeps running.</summary>
    public bool OnUpdate()
    {
        if (down)
            OnDrag();
        return true;
    }

    public void OnDrag()
    {
        if (viewDown)
            OnViewDrag();
        else
            OnDragResult();
    }

    /// <summary>Follows the held pointer in the base's space.</summary>
    public void OnViewDrag()
    {
        if (data is not { IsHeld: true } pointer || joystick is null)
            return;
        if (!joystick.ScreenPointToLocal(pointer.Position, pointer.PressCamera, out var local))
            return;
        location = local;
        OnDragResult();
    }

    /// <summary>
    /// Puts the knob at the pointer, on the rim when beyond the radius, and moves the unit along the
    /// unclamped direction; the light points at the knob once it is off centre.
    /// </summary>
    public void OnDragResult()
    {
        var v = new Vector3(location, 0);
        if (v.LengthSquared() > radius * radius)
            v = Vector3.Normalize(v) * radius;
        if (pivot is not null)
            pivot.LocalPosition = v;
        var length = location.Length();
        agent?.OnStartMove(length > NoDirection ? new Vector3(location / length, 0) : Vector3.Zero);
        if (mobileLight is null)
            return;
        var shown = v.Length() > MOBILE_THRESHOLD;
        mobileLight.SceneObject.SetActive(shown);
        if (!shown)
            return;
        var knob = pivot is null ? new Vector2(v.X, v.Y) : new Vector2(pivot.LocalPosition.X, pivot.LocalPosition.Y);
        var angle = Core.NetEngineTools.VectorAngle(Vector2.UnitY, knob);
        mobileLight.LocalRotation = Engine.Scene.EulerAngles.ToQuaternion(new Vector3(0, 0, -angle));
    }
}
