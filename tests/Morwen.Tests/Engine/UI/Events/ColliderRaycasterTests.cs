/*
 * Checks that sprites with 2D colliders take part in UI pointer events through a raycaster on the
 * camera. Two overlapping sprites record their events in one shared log, and the hit list is then
 * read directly, first with sprites alone, then with an overlay canvas, then with the camera's
 * raycaster disabled.
 */
using Morwen.Engine.Physics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI.Events;

namespace Morwen.Tests.Engine.UI.Events;

public class ColliderRaycasterTests
{
    private static EventRecorder Sprite(string name, Vector3 position, int order, List<string> log)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<SpriteRenderer>().SortingOrder = order;
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
        var recorder = obj.AddComponent<EventRecorder>();
        recorder.Log = log;
        // Enter and release are left out so that the log holds only the press and the click.
        recorder.Quiet.Add(UiEventKind.Enter);
        recorder.Quiet.Add(UiEventKind.Release);
        return recorder;
    }

    [Fact]
    public void Clicks_reach_the_topmost_sprite_through_its_collider_and_canvases_lie_above_it()
    {
        using var game = UiScene.Start();
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().OrthographicSize = 5;
        camera.AddComponent<ColliderRaycaster>();
        var log = new List<string>();
        Sprite("Back", Vector3.Zero, 0, log);
        Sprite("Front", new Vector3(0.4f, 0, 0), 3, log);
        // 50 pixels a unit: the sprites' overlap lies right of the screen's centre.
        game.Click(new Vector2(510, 250));
        game.Step();
        Assert.Equal(["Front:Press", "Front:Click"], log);

        var hits = new List<PointerHit>();
        var input = UiInput.Of(game.World);
        input.Raycast(new Vector2(510, 250), hits);
        Assert.Equal(["Front", "Back"], hits.ConvertAll(h => h.Object!.Name));
        var canvas = UiScene.OverlayCanvas();
        UiScene.Add<ProbeGraphic>(canvas.Transform, "Overlay", new Vector2(100, 100));
        // The same list is passed again and holds only the new hits, not the old ones as well.
        input.Raycast(new Vector2(510, 250), hits);
        Assert.Equal(["Overlay", "Front", "Back"], hits.ConvertAll(h => h.Object!.Name));

        camera.GetComponent<ColliderRaycaster>()!.Enabled = false;
        input.Raycast(new Vector2(510, 250), hits);
        Assert.Equal(["Overlay"], hits.ConvertAll(h => h.Object!.Name));
    }
}
