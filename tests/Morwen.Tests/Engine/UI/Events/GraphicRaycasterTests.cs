/*
 * Checks that disabling the raycaster on a nested canvas with its own sorting takes that canvas's
 * graphics out of the hit list. The same point is cast before and after the switch.
 */
using Morwen.Engine.UI;
using Morwen.Engine.UI.Events;

namespace Morwen.Tests.Engine.UI.Events;

public class GraphicRaycasterTests
{
    [Fact]
    public void A_disabled_raycaster_keeps_the_pointer_off_its_sorted_canvas_alone()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var nested = UiScene.Child(canvas.Transform, "Nested");
        nested.SceneObject.AddComponent<Canvas>().OverrideSorting = true;
        var raycaster = nested.SceneObject.AddComponent<GraphicRaycaster>();
        var block = UiScene.Add<Block>(nested, "Block");
        var hits = new List<PointerHit>();
        var input = UiInput.Of(game.World);

        // The first cast proves the block can be hit, without which its later absence would show
        // nothing.
        input.Raycast(new Vector2(500, 250), hits);
        Assert.Contains(hits, h => h.Object == block.SceneObject);
        raycaster.Enabled = false;
        input.Raycast(new Vector2(500, 250), hits);
        Assert.DoesNotContain(hits, h => h.Object == block.SceneObject);
    }
}
