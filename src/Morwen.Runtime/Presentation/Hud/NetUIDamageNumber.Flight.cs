using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Engine.Tweening;
using Morwen.Runtime.Core.Managers;

namespace Morwen.Runtime.Presentation.Hud;

// The flight: a jump, a second rise, a shrink and a fade, ending back in the pool.
public sealed partial class NetUIDamageNumber
{
    /// <summary>World height of each of the two rises.</summary>
    public const float RiseHeight = 0.1f;

    /// <summary>Seconds between the first rise ending and the second one starting.</summary>
    public const float SecondRiseDelay = 0.1f;

    /// <summary>Seconds between the first rise ending and the final shrink starting.</summary>
    public const float ShrinkDelay = 0.2f;

    /// <summary>Share of the step time the fade-in takes.</summary>
    public const float FadeInShare = 0.75f;

    /// <summary>Share of the step time the first shrink takes.</summary>
    public const float ScaleInShare = 0.55f;

    /// <summary>Seconds of one step: the sum of the three durations.</summary>
    public float StepTime => Duration1 + Duration2 + Duration3;

    /// <summary>
    /// Starts the flight from where <paramref name="rt"/> stands. Tweens of an earlier display, fades included,
    /// are killed first, so a number reused in mid-flight is never hidden or parked by its old fade.
    /// </summary>
    public void FlyTo(Transform rt)
    {
        var t = StepTime;
        var range = MathF.Abs(JumpDest.X);
        var dest = new Vector3(JumpDest.X * RandomSource.Shared.Range(-range, range), RiseHeight, JumpDest.Z);
        StopTweens();
        if (EngineObject.IsAlive(Canvas))
            Canvas.Alpha = 0f;
        rt.LocalScale = Vector3.One;
        rt.MoveTo(rt.Position + dest, t)
            .WhenCompleted(() =>
            {
                if (!EngineObject.IsAlive(rt))
                    return;
                rt.MoveTo(rt.Position + dest, t).WithDelay(SecondRiseDelay);
                rt.ScaleTo(ScaleOut, t).WithDelay(ShrinkDelay).WhenCompleted(OnComplete);
            });
        if (EngineObject.IsAlive(Canvas))
        {
            Canvas.FadeTo(1f, t * FadeInShare);
            Canvas.FadeTo(0f, t).WithDelay(t + ShrinkDelay).WhenCompleted(OnComplete);
        }
        rt.ScaleTo(ScaleIn, t * ScaleInShare);
    }

    /// <summary>Back to the pool once; the second of the two end callbacks finds it parked already.</summary>
    public void OnComplete()
    {
        if (!EngineObject.IsAlive(node))
            return;
        StopTweens();
        OnRestValue();
        NetSingle.GetSingle<NetDamagePool>()?.Push(this);
    }

    /// <summary>A battle state change: the number stops where it is and goes back to the pool.</summary>
    public void OnHandleDuelState()
    {
        StopTweens();
        OnComplete();
    }

    private void StopTweens()
    {
        if (mRectTransform is not null)
            Tweens.Kill(mRectTransform);
        if (Canvas is not null)
            Tweens.Kill(Canvas);
    }
}
