/*
 * Tests two image widgets: ImageAnim, which swaps an Image's sprite on a NetTimerMgr timer, and
 * NetImgGrey, which switches the material of the images below it. The flip book needs the timer
 * manager updated by hand next to each game step, while the grey switch acts as soon as it is set.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.UI;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.UI.Widgets;
using Morwen.Tests.Engine.UI;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Widgets;

public sealed class ImageWidgetTests
{
    [Fact]
    public void A_flip_book_shows_the_next_sprite_at_each_tick_and_wraps_then_stops_with_its_object()
    {
        using var game = TestGame.Start(step: 0.125f);
        var timers = NetSingle.GetSingle<NetTimerMgr>()!;
        var texture = new Texture(4, 4);
        var frames = new Sprite[3];
        for (var i = 0; i < frames.Length; i++)
            frames[i] = new Sprite("f" + i, texture, new Rect(0, 0, 4, 4), Vector2.Zero);
        var obj = game.Create("Book");
        var image = obj.AddComponent<Image>();
        // The object stays inactive while the component is set up, so sprites and interval are in
        // place when it is activated.
        obj.SetActive(false);
        var book = obj.AddComponent<ImageAnim>();
        book.sprites = frames;
        book.interval = 0.25f;
        obj.SetActive(true);
        var shown = new List<string>();

        for (var frame = 0; frame < 8; frame++)
        {
            timers.OnUpdate();
            game.Step();
            // The interval of 0.25 is two steps of 0.125, so reading on even frames takes one
            // sample per interval; four samples over three sprites reach the wrap from f2 to f0.
            if (frame % 2 == 0)
                shown.Add(image.Sprite!.Name);
        }
        game.World.Destroy(obj);
        game.Step();

        Assert.Equal(["f1", "f2", "f0", "f1"], shown);
        Assert.Equal(0, timers.LiveCount);
    }

    [Fact]
    public void The_grey_switch_greys_every_image_below_and_gives_them_back_their_default()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var grey = canvas.SceneObject.AddComponent<NetImgGrey>();
        grey.GreyMaterial = new Material(BuiltInShaders.Grey);
        var frame = UiScene.Add<Image>(canvas.Transform, "Frame");
        var icon = UiScene.Add<Image>(frame.Transform, "Icon");
        // An inactive image nested one level deeper, so the switch has to reach both hidden
        // objects and grandchildren.
        icon.SceneObject.SetActive(false);

        grey.IsGrey = true;
        Assert.Same(grey.GreyMaterial, frame.Material);
        Assert.Same(grey.GreyMaterial, icon.Material);

        grey.IsGrey = false;
        Assert.Null(frame.Material);
        Assert.Null(icon.Material);
    }
}
