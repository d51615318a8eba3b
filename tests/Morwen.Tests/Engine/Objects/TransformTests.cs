/*
 * Checks the arithmetic of Transform: composing with ancestors, reparenting, degenerate scales,
 * Euler angles and lookup by path. Every test builds its objects in the World that the constructor
 * makes current, and reads results straight from the transforms, so no frame has to run. Expected
 * values are worked out by hand and compared through Near, which allows for rounding. Where
 * several answers are equally right, a test compares the resulting orientation or only asks for
 * finite numbers.
 */
using Morwen.Engine.Scene;
using Xunit;

namespace Morwen.Tests.Engine.Objects;

public sealed class TransformTests : IDisposable
{
    private readonly World world = new();

    public TransformTests() => World.Current = world;

    public void Dispose() => World.Current = null!;

    /// <summary>
    /// Compares by distance, so the tolerance covers all three axes together. A NaN in either
    /// vector makes the comparison false and fails the test.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_composes_scale_rotation_and_translation_of_ancestors()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent, keepWorld: false);
        child.LocalPosition = new Vector3(1, 0, 0);

        // (1,0) scaled by 2 is (2,0); turned 90 degrees about z it points up; then moved by 10 in x.
        Near(new Vector3(10, 2, 0), child.Position);
    }

    [Fact]
    public void Reparenting_keeps_world_or_local_values_and_appends_last()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        b.LocalPosition = new Vector3(5, 5, 0);
        b.LocalScale = new Vector3(2, 2, 1);
        new SceneObject("first").Transform.SetParent(b, false);
        a.LocalPosition = new Vector3(1, 1, 0);

        // Keeping the world position means solving for the local one: (1, 1) less the parent's (5,
        // 5) is (-4, -4), and divided by its scale of 2 that gives (-2, -2).
        a.SetParent(b, keepWorld: true);
        Near(new Vector3(1, 1, 0), a.Position);
        Near(new Vector3(-2, -2, 0), a.LocalPosition);
        // The child named first already holds index 0, so an appended child gets 1.
        Assert.Equal(1, a.GetSiblingIndex());

        // With keepWorld false the local value is what survives; without a parent, local and world
        // are the same, so the old local (-2, -2) becomes the position.
        a.SetParent(null, keepWorld: false);
        Near(new Vector3(-2, -2, 0), a.Position);
    }

    [Fact]
    public void Zero_and_negative_scale_stay_finite()
    {
        var parent = new SceneObject("p").Transform;
        parent.LocalScale = new Vector3(0, -1, 1);
        var child = new SceneObject("c").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(3, 4, 0);

        // The point (3, 4) is scaled by (0, -1), which gives (0, -4).
        Near(new Vector3(0, -4, 0), child.Position);
        var local = parent.InverseTransformPoint(new Vector3(7, 2, 0));
        // A scale of 0 in x has no inverse, so any finite x is accepted; y can still be undone, as
        // 2 / -1 = -2.
        Assert.True(float.IsFinite(local.X) && float.IsFinite(local.Y));
        // The last argument is a number of decimal places, not a tolerance of 4.
        Assert.Equal(-2, local.Y, 4);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(0, 270, 90)]
    [InlineData(90, 30, 40)] // looking straight down: y and z turn about the same axis
    [InlineData(270, 10, 20)]
    [InlineData(-30, -45, -400)]
    public void Euler_angles_round_trip_in_zero_to_three_sixty(float x, float y, float z)
    {
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;
        Assert.InRange(back.X, 0, 360);
        Assert.InRange(back.Y, 0, 360);
        Assert.InRange(back.Z, 0, 360);
        // The same orientation, whichever equivalent triple comes back.
        var again = new SceneObject("u").Transform;
        again.LocalEulerAngles = back;
        // A quaternion and its negative describe the same rotation, so the dot product may come
        // out near 1 or near -1; the absolute value accepts both.
        Assert.True(MathF.Abs(Quaternion.Dot(t.LocalRotation, again.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void Euler_order_is_z_then_x_then_y()
    {
        var t = new SceneObject("t").Transform;
        // These angles tell the orders apart: with y first, forward would turn to +x and the x
        // turn would leave it there, giving (1, 0, 0).
        t.LocalEulerAngles = new Vector3(90, 90, 0);
        // x first turns forward (z) to down (-y); y then leaves -y where it is.
        Near(new Vector3(0, -1, 0), t.TransformDirection(Vector3.UnitZ));
        // Here, y first would send right to -z, where the z turn could not move it.
        t.LocalEulerAngles = new Vector3(0, 90, 90);
        // z first turns right (x) to up; x is untouched by the y turn.
        Near(new Vector3(0, 1, 0), t.TransformDirection(Vector3.UnitX));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(1, 0, 0)]
    public void Look_rotation_is_finite_for_zero_and_vertical_directions(float x, float y, float z)
    {
        // A vertical direction is parallel to the up vector, so their cross product is zero and
        // cannot serve as a side axis; a zero direction has nothing to aim at.
        var q = EulerAngles.LookRotation(new Vector3(x, y, z), Vector3.UnitY);
        Assert.True(float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W));
        // The zero case stops at the finite check, because normalizing a zero vector gives NaN and
        // there is no direction to compare.
        if (x != 0 || y != 0 || z != 0)
            Near(Vector3.Normalize(new Vector3(x, y, z)), Vector3.Transform(Vector3.UnitZ, q));
    }

    [Fact]
    public void Find_by_path_reaches_inactive_children()
    {
        var root = new SceneObject("root");
        var mid = new SceneObject("mid");
        mid.Transform.SetParent(root.Transform, false);
        mid.SetActive(false);
        var leaf = new SceneObject("leaf");
        leaf.Transform.SetParent(mid.Transform, false);

        Assert.Same(leaf.Transform, root.Transform.Find("mid/leaf"));
        Assert.Null(root.Transform.Find("mid/none"));
        Assert.Same(root.Transform, root.Transform.Find(""));
        // A search from the world names the root object first, while one from a transform starts
        // below it. A bare name also finds an object deeper down, here under an inactive parent.
        Assert.Same(leaf, world.Find("root/mid/leaf"));
        Assert.Same(leaf, world.Find("leaf"));
    }
}
