/*
 * Exercises the dropdown through real clicks and keys: opening its list, choosing, closing without
 * a choice, option images and the limits on its value. Build makes a dropdown with three options
 * and a hidden template holding a single item; showing it adds a "Dropdown List" child with one
 * item for each option. Tests find that child by name, and ItemCentre gives the screen point of an
 * item. The sizes in Build and the numbers in ItemCentre must change together.
 */
using Morwen.Engine.Input;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Tests.Engine.UI.Events;

namespace Morwen.Tests.Engine.UI.Controls;

public class DropdownTests
{
    // The 200 x 40 dropdown spans y 230..270 on screen; its list hangs below, one 40 high item each.
    private static readonly Vector2 Centre = new(500, 250);

    /// <summary>
    /// The box ends at y 230 and each item is 40 high, so item 0 is centred at y 210, item 1 at 170
    /// and item 2 at 130.
    /// </summary>
    private static Vector2 ItemCentre(int index) => new(500, 230 - 40 * index - 20);

    private static Dropdown Build(Transform canvas)
    {
        var box = UiScene.Add<Image>(canvas, "Dropdown", new Vector2(200, 40));
        var dropdown = box.SceneObject.AddComponent<Dropdown>();
        dropdown.CaptionText = UiScene.Add<UiText>(box.Transform, "Caption");
        var template = UiScene.Child(box.Transform, "Template");
        // Anchored to the box's bottom edge with the pivot at its own top, the template hangs
        // straight down from y 230 and takes the box's width.
        template.AnchorMin = Vector2.Zero;
        template.AnchorMax = new Vector2(1, 0);
        template.Pivot = new Vector2(0.5f, 1);
        template.SizeDelta = new Vector2(0, 120);
        template.AnchoredPosition = Vector2.Zero;
        var item = UiScene.Add<Image>(template, "Item");
        var itemRect = (UiRect)item.Transform;
        // The item stretches across the template's top edge; its height of 40 is the step
        // ItemCentre counts in.
        itemRect.AnchorMin = new Vector2(0, 1);
        itemRect.AnchorMax = Vector2.One;
        itemRect.Pivot = new Vector2(0.5f, 1);
        itemRect.SizeDelta = new Vector2(0, 40);
        itemRect.AnchoredPosition = Vector2.Zero;
        item.SceneObject.AddComponent<Toggle>();
        dropdown.ItemText = UiScene.Add<UiText>(item.Transform, "Label", new Vector2(200, 40));
        ((UiRect)dropdown.ItemText.Transform).AnchoredPosition = Vector2.Zero;
        // The template is only a pattern, so it is switched off to keep it from being drawn or
        // clicked itself.
        template.SceneObject.SetActive(false);
        dropdown.Template = template;
        dropdown.AddOptions(["Red", "Jade", "Gold"]);
        return dropdown;
    }

    [Fact]
    public void A_click_opens_a_list_over_everything_and_a_click_on_an_item_chooses_it()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var dropdown = Build(canvas.Transform);
        // Drawn after the dropdown, so above it in the canvas, where the second item will show.
        var other = UiScene.Add<Image>(canvas.Transform, "Other", new Vector2(200, 40));
        ((UiRect)other.Transform).AnchoredPosition = new Vector2(0, -80);
        // The counter sits at (500, 170), exactly where item 1 will appear. If the list were not
        // on top, the click meant for "Jade" would be counted here.
        var otherClicks = other.SceneObject.AddComponent<ClickCounter>();
        var chosen = new List<int>();
        dropdown.ValueChanged.AddListener(chosen.Add);
        game.Step();
        Assert.Equal("Red", dropdown.CaptionText!.Text);

        game.Click(Centre);
        game.Step();
        Assert.True(dropdown.IsShown);
        var labels = new List<UiText>();
        canvas.SceneObject.Transform.Find("Dropdown/Dropdown List")!.SceneObject.GetComponentsInChildren(labels);
        Assert.Equal(["Red", "Jade", "Gold"], labels.ConvertAll(l => l.Text));

        game.Click(ItemCentre(1));
        game.Step();
        // One entry shows that the choice was announced once, by index, and that opening the list
        // announced nothing.
        Assert.Equal([1], chosen);
        Assert.Equal("Jade", dropdown.CaptionText.Text);
        Assert.False(dropdown.IsShown);
        Assert.Equal(0, otherClicks.Clicks);
        // Closing removes the list from the tree by the end of the step, rather than only hiding
        // it.
        Assert.Null(canvas.SceneObject.Transform.Find("Dropdown/Dropdown List"));
        game.AssertNoErrors();
    }

    [Fact]
    public void A_click_outside_or_escape_closes_the_list_without_choosing()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var dropdown = Build(canvas.Transform);
        var behind = UiScene.Add<Image>(canvas.Transform, "Behind", new Vector2(100, 100));
        ((UiRect)behind.Transform).AnchoredPosition = new Vector2(350, 150);
        var behindClicks = behind.SceneObject.AddComponent<ClickCounter>();
        var chosen = new List<int>();
        dropdown.ValueChanged.AddListener(chosen.Add);

        game.Click(Centre);
        game.Step();
        // This is the centre of "Behind": 500 + 350 and 250 + 150. It lies clear of both the box
        // and the list.
        game.Click(new Vector2(850, 400));
        game.Step();
        Assert.False(dropdown.IsShown);
        // The cover took that click: what lay behind it heard nothing.
        Assert.Equal(0, behindClicks.Clicks);

        game.Click(Centre);
        game.Step();
        Assert.True(dropdown.IsShown);
        game.Press(Key.Escape);
        game.Step();
        Assert.False(dropdown.IsShown);
        // Neither way of closing may raise ValueChanged.
        Assert.Empty(chosen);
    }

    [Fact]
    public void Option_images_show_on_their_items_and_on_the_caption()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var dropdown = Build(canvas.Transform);
        var item = dropdown.Template!.Find("Item")!;
        // The icon goes inside the template's item, so that every item made from it has one of its
        // own.
        dropdown.ItemImage = UiScene.Add<Image>(item, "Icon", new Vector2(20, 20));
        dropdown.CaptionImage = UiScene.Add<Image>(dropdown.Transform, "CaptionIcon", new Vector2(20, 20));
        var gem = new Morwen.Engine.Rendering.Sprite(
            "gem",
            new Morwen.Engine.Rendering.Texture(2, 2),
            new Morwen.Engine.Mathematics.Rect(0, 0, 2, 2),
            new Vector2(0.5f, 0.5f)
        );
        // Removes the three options from Build, so that index 1 below is "Gem".
        dropdown.ClearOptions();
        dropdown.AddOptions([new DropdownOption("Plain"), new DropdownOption("Gem", gem)]);
        dropdown.Value = 1;
        Assert.Equal(gem, dropdown.CaptionImage.Sprite);

        dropdown.Show();
        game.Step();
        var list = canvas.Transform.Find("Dropdown/Dropdown List")!;
        var icons = new List<Image>();
        list.SceneObject.GetComponentsInChildren(icons);
        // Item backgrounds are images too, hence the filter by name. "Plain" has no sprite, so its
        // icon must be disabled and just one is left.
        var shown = icons.FindAll(i => i.SceneObject.Name == "Icon" && i.Enabled);
        Assert.Equal([gem], shown.ConvertAll(i => i.Sprite));
    }

    [Fact]
    public void The_value_stays_within_the_options()
    {
        using var game = UiScene.Start();
        var dropdown = Build(UiScene.OverlayCanvas().Transform);
        dropdown.Value = 9;
        // With three options the highest index is 2, so 9 becomes 2, and -3 below becomes 0.
        Assert.Equal(2, dropdown.Value);
        dropdown.Value = -3;
        Assert.Equal(0, dropdown.Value);
        dropdown.ClearOptions();
        Assert.Equal("", dropdown.CaptionText!.Text);
        // Showing a dropdown that has no options must not raise an error.
        dropdown.Show();
        game.Step();
        game.AssertNoErrors();
    }
}
