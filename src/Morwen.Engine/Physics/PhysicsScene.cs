using System.Runtime.CompilerServices;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Physics;

/// <summary>
/// The colliders and character controllers of one world that are enabled on active objects, in the order
/// they were enabled. There is no broad phase to go stale: every query reads the live shapes.
/// </summary>
internal sealed class PhysicsScene
{
    private static readonly ConditionalWeakTable<World, PhysicsScene> ByWorld = new();

    public readonly List<Collider2D> Colliders = [];
    public readonly List<CharacterController> Controllers = [];

    public static PhysicsScene Of(World world) => ByWorld.GetValue(world, static _ => new PhysicsScene());

    /// <summary>The scene of the current world; an empty one when no world runs.</summary>
    public static PhysicsScene Current => World.HasCurrent ? Of(World.Current) : Empty;

    private static readonly PhysicsScene Empty = new();

    public void Add(Collider2D collider)
    {
        if (!Colliders.Contains(collider))
            Colliders.Add(collider);
    }

    public void Remove(Collider2D collider) => Colliders.Remove(collider);

    public void Add(CharacterController controller)
    {
        if (!Controllers.Contains(controller))
            Controllers.Add(controller);
    }

    public void Remove(CharacterController controller) => Controllers.Remove(controller);
}
