namespace Morwen.Engine.Tweening;

/// <summary>
/// A tween that changes nothing: a wait whose callbacks are what matters, as in a delayed call.
/// </summary>
public sealed class DelayTween : Tween
{
    public void Setup(float seconds) => Duration = seconds;

    protected override void Apply(int loop, float eased) { }
}
