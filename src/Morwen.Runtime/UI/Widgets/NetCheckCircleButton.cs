using Morwen.Engine.Physics;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>A round button: shaped by the circle collider on its object.</summary>
public sealed class NetCheckCircleButton : ColliderButton<CircleCollider2D>;
