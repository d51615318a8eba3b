using Morwen.Engine.Rendering;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Particles;

/// <summary>The quads of the last frame's draw list: centre, side and colour of each, read from its four vertices.</summary>
internal static class DrawnQuads
{
    public readonly record struct Quad(Vector3 Centre, float Side, Color32 Color);

    /// <summary>A camera at (0, 0, -10) that sees everything a test puts near the origin.</summary>
    public static Camera AddCamera(TestGame game)
    {
        var camera = game.Create<Camera>("Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.OrthographicSize = 50;
        return camera;
    }

    public static List<Quad> Read(TestGame game)
    {
        var vertices = game.Loop.DrawList.Vertices;
        var quads = new List<Quad>();
        for (var i = 0; i + 3 < vertices.Length; i += 4)
        {
            var centre = (vertices[i].Position + vertices[i + 2].Position) * 0.5f;
            var side = Vector3.Distance(vertices[i].Position, vertices[i + 1].Position);
            quads.Add(new Quad(centre, side, vertices[i].Color));
        }
        return quads;
    }

    public static List<DrawCommand> Draws(TestGame game)
    {
        var draws = new List<DrawCommand>();
        foreach (var command in game.Loop.DrawList.Commands)
            if (command.Kind == DrawCommandKind.Triangles)
                draws.Add(command);
        return draws;
    }
}
