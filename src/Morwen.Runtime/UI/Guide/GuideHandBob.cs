using Morwen.Engine.Scene;
using Morwen.Engine.Timing;

namespace Morwen.Runtime.UI.Guide;

/// <summary>Bobs a pointing hand towards its node and back, on real time, so that it moves while the game is paused.</summary>
public sealed class GuideHandBob : Component
{
    /// <summary>How far the hand travels towards the node, in canvas units.</summary>
    public float Reach = 18;

    /// <summary>Bobs per second.</summary>
    public float Rate = 1.6f;

    private Vector3 rest;

    protected override void Start() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        if (!GameLoop.HasCurrent)
            return;
        var phase = GameLoop.Current.Clock.UnscaledTime * Rate * MathF.Tau;
        var pull = (MathF.Sin(phase) + 1) * 0.5f * Reach;
        Transform.LocalPosition = rest + new Vector3(-pull, pull, 0);
    }
}
