using Morwen.Engine.Scene;
using Morwen.Engine.Tweening;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Events;
using EngineCamera = Morwen.Engine.Rendering.Camera;

namespace Morwen.Runtime.Presentation.Camera;

/// <summary>
/// The battle's orthographic follow camera: a fixed offset and angle to the unit the player controls, sized
/// to the screen's aspect, with a program-control hand-over for scripts, a visibility test that bullets and
/// searches use, and a viewport shake. Scripts call <see cref="OnLateUpdate"/> each frame.
/// </summary>
public sealed partial class NetCamController : Component
{
    /// <summary>The per-frame handler of program control.</summary>
    public delegate void CameraUpdateHandler(EngineCamera camera);

    public enum State
    {
        Normal = 0,
        ProgramControl = 1,
    }

    /// <summary>Height over width above which a screen counts as taller than 16:9.</summary>
    public const float AaspectHeight = 16f / 9f;
    public const float AaspectWidth = 0.5625f;

    /// <summary>Largest growth of the view for tall screens.</summary>
    public const float AaspectMaxValue = 1.21875f;

    /// <summary>Viewport margin, as a share of the view, within which a point still counts as seen.</summary>
    public const float VisibleMargin = 0.1f;

    public static NetCamController? mInstance;

    public bool CamTween;
    public float PosChaseSpeed = 5;
    public float RotChaseSpeed = 5;
    public Vector3 RelativeDir = new(0, 5, -5);

    /// <summary>Camera rotation as Euler angles in degrees.</summary>
    public Vector3 CameraAngle = new(45, 0, 0);

    public CameraUpdateHandler? mCamHandler;
    public State mState = State.Normal;
    public EngineCamera? mCam;
    public Transform? mTransform;

    /// <summary>The followed unit.</summary>
    public NetUnit? master;

    public Vector3 CurPos;
    public Quaternion CurRot = Quaternion.Identity;

    /// <summary>For scripts; not read here.</summary>
    public float DetailCullDistance = 50;

    public int mSaveMask;
    public Vector3 initPos;
    public float initOrthographicSize = 1;
    public Vector3 InitRelativeDir;

    private Action<NetUnit>? entityNotice;

    /// <summary>The visibility test handed to the bound battle, made once.</summary>
    private Func<Vector3, bool>? visibilityTest;

    /// <summary>The battle this camera is bound to, released again when the camera goes.</summary>
    private ICameraBattle? boundBattle;

    public static NetCamController? Instance
    {
        get => mInstance;
        set => mInstance = value;
    }

    public State state => mState;

    /// <summary>For scripts; the controller does not read them.</summary>
    public bool IsRote { get; set; }
    public bool IsLockRotat { get; set; }

    /// <summary>While set the per-frame update does nothing.</summary>
    public bool IsStopController { get; set; }

    protected override void Awake()
    {
        mInstance = this;
        mTransform = Transform;
        mCam = GetComponent<EngineCamera>();
        mSaveMask = mCam?.CullingMask ?? EngineCamera.AllLayers;
        IsLockRotat = IsRote = true;
        IsStopController = false;
        InitRelativeDir = RelativeDir;
        initOrthographicSize = mCam?.OrthographicSize ?? initOrthographicSize;
        initPos = Transform.Position;
        NetEventDispatcher.AddListener(NetEventType.MapOwenEntityNotice, entityNotice ??= OnEntityNotice);
    }

    protected override void OnDestroy()
    {
        Unbind();
        master = null;
        NetEventDispatcher.RemoveListener(NetEventType.MapOwenEntityNotice, entityNotice);
        if (mInstance == this)
            mInstance = null;
    }

    /// <summary>The unit the player controls was announced: follow it from the initial framing.</summary>
    public void OnEntityNotice(NetUnit? unit)
    {
        master = unit;
        RelativeDir = InitRelativeDir;
        Transform.Position = initPos;
        if (mCam is not null)
            mCam.OrthographicSize = initOrthographicSize;
        OnAdjustRelative();
        OnLateUpdate();
        if (unit?.BattleAgent is ICameraBattle battle)
            Bind(battle);
    }

    /// <summary>Gives the battle this controller, its engine camera and its visibility test.</summary>
    private void Bind(ICameraBattle battle)
    {
        if (!ReferenceEquals(boundBattle, battle))
            Unbind();
        boundBattle = battle;
        battle.CamController = this;
        battle.BattleCamera = mCam;
        battle.VisibilityTest = visibilityTest ??= OnIsVisible;
    }

    // A battle left holding a destroyed camera would see nothing at all; it goes back to seeing everything.
    private void Unbind()
    {
        if (boundBattle is not { } battle)
            return;
        boundBattle = null;
        if (!ReferenceEquals(battle.CamController, this))
            return;
        battle.CamController = null;
        battle.BattleCamera = null;
        battle.VisibilityTest = null;
    }

    public void OnLateUpdate()
    {
        if (IsStopController || master is null)
            return;
        if (mState == State.ProgramControl)
        {
            if (mCamHandler is not null && mCam is not null)
                mCamHandler(mCam);
            return;
        }
        var goal = master.NetPosition + RelativeDir;
        var turn = Engine.Scene.EulerAngles.ToQuaternion(CameraAngle);
        if (CamTween)
        {
            var dt = Engine.Timing.Clock.Current.DeltaTime;
            var position = Transform.Position;
            Transform.Position = position + (goal - position) * Math.Clamp(dt * PosChaseSpeed, 0, 1);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, turn, Math.Clamp(dt * RotChaseSpeed, 0, 1));
            return;
        }
        CurPos = goal;
        CurRot = turn;
        Transform.Position = CurPos;
        Transform.Rotation = CurRot;
    }

    /// <summary>Moves the offset toward the followed unit by 0.6 of its drift from the last snapped position.</summary>
    public bool SetRelativeDir()
    {
        if (master is null)
            return false;
        RelativeDir += (master.NetPosition - CurPos) * 0.6f;
        return true;
    }

    /// <summary>
    /// Takes the camera for a script's handler. Refused (null) while another is held unless forced. The
    /// value returned, not the one passed, is what <see cref="ReleaseControl"/> must be given.
    /// </summary>
    public CameraUpdateHandler? AquireControl(CameraUpdateHandler? handler, bool force)
    {
        if (mCamHandler is not null && !force)
            return null;
        mCamHandler = camera => handler?.Invoke(camera);
        mState = State.ProgramControl;
        return mCamHandler;
    }

    public void ReleaseControl(CameraUpdateHandler? handler)
    {
        if (handler is null || !ReferenceEquals(mCamHandler, handler))
            return;
        mCamHandler = null;
        mState = State.Normal;
    }

    /// <summary>Whether the point lies within the view or less than a tenth of it outside.</summary>
    public bool OnIsVisible(Vector3 pivot)
    {
        if (!EngineObject.IsAlive(mCam))
            return false;
        var v = mCam.WorldToViewportPoint(pivot);
        // Every camera of the engine is orthographic, so depth does not decide.
        return v.X >= -VisibleMargin && v.X <= 1 + VisibleMargin && v.Y >= -VisibleMargin && v.Y <= 1 + VisibleMargin;
    }

    /// <summary>Turns the camera component off, leaving its object.</summary>
    public void LoadShadow()
    {
        if (EngineObject.IsAlive(mTransform) && mCam is not null)
            mCam.Enabled = false;
    }
}
