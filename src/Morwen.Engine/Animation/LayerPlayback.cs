namespace Morwen.Engine.Animation;

/// <summary>Where one layer of an animator stands: its state, the state it fades to, and their times in seconds.</summary>
internal sealed class LayerPlayback(AnimatorLayer layer)
{
    public AnimatorLayer Layer { get; } = layer;
    public float Weight { get; set; } = layer.DefaultWeight;

    public AnimatorState? Current { get; set; }

    /// <summary>Seconds of the current state played, at its speed; its normalised time is this over its length.</summary>
    public float Time { get; set; }

    /// <summary>Where the current state stood before the last step, for exit times passed during it.</summary>
    public float PreviousTime { get; set; }

    /// <summary>True until the current state has taken its first step, so that events at its start fire.</summary>
    public bool FirstStep { get; set; }

    public AnimatorState? Next { get; set; }
    public float NextTime { get; set; }
    public bool NextFirstStep { get; set; }

    /// <summary>Seconds of the fade done and to do.</summary>
    public float FadeElapsed { get; set; }
    public float FadeDuration { get; set; }

    public bool InTransition => Next is not null;

    public float FadeWeight => FadeDuration > 0 ? Math.Clamp(FadeElapsed / FadeDuration, 0, 1) : 1;

    public void Enter(AnimatorState? state, float seconds)
    {
        Current = state;
        Time = seconds;
        PreviousTime = seconds;
        FirstStep = true;
        Next = null;
        FadeElapsed = 0;
        FadeDuration = 0;
    }

    public void BeginFade(AnimatorState state, float seconds, float duration)
    {
        Next = state;
        NextTime = seconds;
        NextFirstStep = true;
        FadeElapsed = 0;
        FadeDuration = duration;
    }

    public void FinishFade()
    {
        Current = Next;
        Time = NextTime;
        PreviousTime = NextTime;
        FirstStep = NextFirstStep;
        Next = null;
        FadeElapsed = 0;
        FadeDuration = 0;
    }
}
