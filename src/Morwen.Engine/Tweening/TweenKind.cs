namespace Morwen.Engine.Tweening;

/// <summary>What a <see cref="TweenPlayer"/> changes on its object.</summary>
public enum TweenKind
{
    /// <summary>The world position, to <see cref="TweenPlayer.To"/>.</summary>
    Move,

    /// <summary>The position local to the parent, to <see cref="TweenPlayer.To"/>.</summary>
    LocalMove,

    /// <summary>The local scale, to <see cref="TweenPlayer.To"/>.</summary>
    Scale,

    /// <summary>The local rotation, to the Euler angles <see cref="TweenPlayer.To"/> in degrees.</summary>
    Rotate,

    /// <summary>The alpha of the object's sprite, UI graphic or canvas group, to <see cref="TweenPlayer.Alpha"/>.</summary>
    Fade,

    /// <summary>The colour of the object's sprite or UI graphic, to <see cref="TweenPlayer.Color"/>.</summary>
    Color,

    /// <summary>Shakes the local position by the strength <see cref="TweenPlayer.To"/>.</summary>
    Shake,
}
