using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Benchmarks;

/// <summary>
/// A world of many sprites scattered over a portrait screen in mixed orders and depths, seen by one camera,
/// for the drawing figures. The world is current only while the figure measures it.
/// </summary>
public static class SpriteField
{
    private const int ScreenWidth = 1080;
    private const int ScreenHeight = 1920;

    /// <summary>Builds the field, lets <paramref name="dress"/> set each sprite up, and measures it.</summary>
    public static double Measure(
        int count,
        int seed,
        Action<World> prepare,
        Action<SpriteRenderer, Random> dress,
        Func<SceneDrawer, DrawList, double> measure
    )
    {
        var previous = World.HasCurrent ? World.Current : null;
        var world = new World();
        World.Current = world;
        Display.SetSize(ScreenWidth, ScreenHeight);
        try
        {
            var camera = new SceneObject("Camera", world).AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.OrthographicSize = 10;
            prepare(world);
            var random = new Random(seed);
            for (var i = 0; i < count; i++)
            {
                var obj = new SceneObject($"Sprite {i}", world);
                obj.Transform.Position = new Vector3(
                    random.NextSingle() * 10 - 5,
                    random.NextSingle() * 18 - 9,
                    random.NextSingle()
                );
                var renderer = obj.AddComponent<SpriteRenderer>();
                renderer.SortingOrder = random.Next(-3, 4);
                dress(renderer, random);
            }
            return measure(new SceneDrawer(), new DrawList());
        }
        finally
        {
            Display.Reset();
            if (previous is not null)
                World.Current = previous;
        }
    }

    /// <summary>Triangle draws in a built frame: the draw calls a renderer makes.</summary>
    public static double TriangleDraws(SceneDrawer drawer, DrawList list)
    {
        drawer.Build(list);
        var calls = 0;
        foreach (var command in list.Commands)
            if (command.Kind == DrawCommandKind.Triangles)
                calls++;
        return calls;
    }
}
