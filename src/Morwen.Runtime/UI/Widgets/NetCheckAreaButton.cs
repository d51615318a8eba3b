using Morwen.Engine.Physics;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>A button shaped by any 2D collider on its object.</summary>
public sealed class NetCheckAreaButton : ColliderButton<Collider2D>;
