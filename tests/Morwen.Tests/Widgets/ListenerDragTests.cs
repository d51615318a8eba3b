/*
 * Tests that a NetEventListener on a list row hands its drags to the ScrollView given as its
 * ScrollRect. The row covers the content and so receives the pointer first; without forwarding the
 * list stays still, although onDrag fires in both cases.
 */
using Morwen.Engine.Input;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Runtime.UI.Widgets;
using Morwen.Tests.Engine.UI;

namespace Morwen.Tests.Widgets;

public sealed class ListenerDragTests
{
    // A 200 x 200 list at the screen's centre over content 1000 high, all of it a listening row; the pointer
    // rises 80 pixels.
    [Theory]
    [InlineData(true, 80f)]
    [InlineData(false, 0f)]
    public void A_listener_in_a_list_passes_its_drags_on_so_the_list_still_scrolls(bool forwarded, float moved)
    {
        using var game = UiScene.Start();
        var view = UiScene.Add<Image>(UiScene.OverlayCanvas().Transform, "View", new Vector2(200, 200));
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        // Without inertia the content stays where the drag left it, so the final position can be
        // compared. Clamping does not interfere, as the content can travel 1000 - 200 = 800
        // pixels.
        scroll.Inertia = false;
        scroll.MovementType = ScrollMovement.Clamped;
        var content = UiScene.Child(view.Transform, "Content");
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1000);
        scroll.Content = content;
        var row = UiScene.Add<Image>(content, "Row", new Vector2(200, 1000));
        var listener = NetEventListener.Get(row.SceneObject);
        var drags = new List<SceneObject>();
        listener.onDrag = (_, go) => drags.Add(go);
        if (forwarded)
            listener.ScrollRect = scroll;

        game.Enqueue(InputEvent.Down(new Vector2(500, 200)));
        game.Step();
        // Four moves of 20, each in its own step, take the pointer from y = 200 to 280 as a real
        // drag would.
        for (var i = 1; i <= 4; i++)
        {
            game.Enqueue(InputEvent.Move(new Vector2(500, 200 + 20 * i)));
            game.Step();
        }
        game.Enqueue(InputEvent.Up(new Vector2(500, 280)));
        game.Step();

        Assert.NotEmpty(drags);
        Assert.Equal(moved, content.AnchoredPosition.Y, 1);
    }
}
