using Morwen.Engine.Rendering;
using Morwen.Engine.Tweening;

namespace Morwen.Runtime.Presentation.Camera;

// Sizing the view to the screen and shaking the viewport.
public sealed partial class NetCamController
{
    /// <summary>A viewport shake lasts this long whatever is asked, in seconds.</summary>
    public const float ShakeSeconds = 0.6f;

    public const float ShakeStrengthScale = 0.15f;
    public const int ShakeVibrato = 10;
    public const float ShakeRandomness = 90;

    private static readonly Engine.Mathematics.Rect FullViewport = new(0, 0, 1, 1);

    public bool mShaking;
    public Tween? mShakeTween;

    /// <summary>
    /// Grows the view for screens taller than 16:9, by at most <see cref="AaspectMaxValue"/>; every screen
    /// up to 16:9 tall, landscape included, keeps factor 1. Single precision throughout.
    /// </summary>
    public void OnAdjustRelative()
    {
        float w = Display.Width;
        float h = Display.Height;
        var b = h / w / AaspectHeight;
        if (b < w / h / AaspectWidth)
            b = MathF.Max(b, 1);
        b = MathF.Min(b, AaspectMaxValue);
        if (mCam is not null)
            mCam.OrthographicSize *= b;
        var battle = master?.BattleAgent as ICameraBattle;
        RelativeDir.Y = battle?.BattleType == 1 ? RelativeDir.Y * b : RelativeDir.Y / b;
        if (battle is not null)
            battle.AspectRatio = b;
    }

    /// <summary>Jitters the viewport for 0.6 s; a running shake is cancelled first.</summary>
    public void Shake(Vector3 strength, float duration)
    {
        if (mShaking)
            CancelShake();
        if (mCam is null)
            return;
        mShaking = true;
        var camera = mCam;
        var shake = Tweens.Shake(
            () => new Vector3(camera.Rect.X, camera.Rect.Y, 0),
            value => camera.Rect = new Engine.Mathematics.Rect(value.X, value.Y, 1, 1),
            ShakeSeconds,
            strength * ShakeStrengthScale,
            ShakeVibrato,
            ShakeRandomness,
            fadeOut: false,
            owner: camera
        );
        shake.Axes = AxisConstraint.X | AxisConstraint.Y;
        shake.Completed = OnShakeEnd;
        mShakeTween = shake;
    }

    public void CancelShake()
    {
        mShaking = false;
        if (mShakeTween is { IsActive: true })
            mShakeTween.Kill();
        mShakeTween = null;
        if (mCam is not null)
            mCam.Rect = FullViewport;
    }

    public void OnShakeEnd()
    {
        mShaking = false;
        if (mCam is not null)
            mCam.Rect = FullViewport;
    }

    /// <summary>
    /// Back to the framing the camera started with: its offset, position, zoom and culling mask. A tool's switch;
    /// scripts never reach it.
    /// </summary>
    public void ResetSceneParam()
    {
        RelativeDir = InitRelativeDir;
        Transform.Position = initPos;
        if (mCam is null)
            return;
        mCam.OrthographicSize = initOrthographicSize;
        mCam.CullingMask = mSaveMask;
    }

    // Hooks the scripts call that have nothing to do here; none of them invokes its action.
    public void ResetShakeParam() { }

    public void SetRoleLighting() { }

    public void SetShaderGlobal() { }

    public void OnQualitySetting() { }

    public void FadeIn(float fadeIn, float fadeOut, float duration, Action? action) { }

    public void FadeOut(float duration, Action? action) { }
}
