using Morwen.Engine.Animation;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;

namespace Morwen.Tests.Engine.Animation;

public class CutoutGraphicTests
{
    [Fact]
    public void A_canvas_skeleton_builds_its_parts_in_canvas_units_and_follows_its_tracks()
    {
        using var game = Morwen.Tests.Harness.TestGame.Start();
        var graphic = game.Create<CutoutGraphic>("Portrait");
        graphic.Definition = TestSkeletons.Read();
        var atlas = new Texture(100, 100);
        // The parts of the test skeleton carry no sprites: the body gets one.
        graphic.Definition.DefaultSkin!.SetPart(
            0,
            new SkeletonPart("body") { Sprite = new Sprite("body", atlas, new Rect(0, 0, 100, 100), Vector2.Zero) }
        );
        graphic.Rebuild();

        Assert.True(graphic.RebuildIfDirty());
        // One unit of the body bone, 1 unit up, is 100 canvas units.
        Assert.Equal(4, graphic.Mesh.VertexCount);
        Assert.Equal(new Vector3(0, 100, 0), graphic.Mesh.GetVertex(0).Position);
        Assert.Same(atlas, graphic.MainTexture);

        // The frame's mesh stage rebuilds what the animation stage moved.
        graphic.Tracks!.SetAnimation(0, "Lift", loop: true);
        game.StepFrame(0.25f);
        graphic.RebuildIfDirty();
        Assert.Equal(150f, graphic.Mesh.GetVertex(0).Position.Y, 1e-3f);
    }
}
