/*
 * Show builds the open list and Hide tears it down; openList is the state between them, as IsShown
 * tests whether it is alive. Show first notes where the item's label and image sit as name paths,
 * because ItemText and ItemImage point into the template and not into its copy. It then clones the
 * template, fills a toggle for each option through FillItem and switches the result on. A changed
 * toggle goes to Choose, which sets the value and calls Hide; a click on the cover calls Hide
 * alone.
 */
using Morwen.Engine.Scene;
using Morwen.Engine.Text;

namespace Morwen.Engine.UI.Controls;

// The open list: a copy of the template over everything, one item for each option, and a cover below it.
public sealed partial class Dropdown
{
    private UiRect? openList;
    private SceneObject? blocker;

    /// <summary>Opens the list; nothing happens without a template with a toggle item, or while it is open.</summary>
    public void Show()
    {
        if (IsShown || !IsActiveAndEnabled || !EngineObject.IsAlive(Template) || Canvas() is not { } canvas)
            return;
        var templateItem = Template.SceneObject.GetComponentInChildren<Toggle>(includeInactive: true);
        if (templateItem is null || templateItem.Transform.Parent is not UiRect itemParent)
            return;
        var textPath = PathBelow(templateItem.Transform, ItemText?.Transform);
        var imagePath = PathBelow(templateItem.Transform, ItemImage?.Transform);
        // Empty when the item sits directly under the template; the copied list itself is then the
        // items' holder.
        var itemPath = PathBelow(Template, itemParent) ?? "";

        blocker = MakeBlocker(canvas);
        var list = (UiRect)Template.SceneObject.Clone(Template.Parent, keepWorld: false).Transform;
        list.SceneObject.Name = "Dropdown List";
        var listCanvas = list.SceneObject.AddComponent<Canvas>();
        listCanvas.OverrideSorting = true;
        listCanvas.SortingOrder = ListSortingOrder;
        openList = list;

        var parent = itemPath.Length == 0 ? list : (UiRect)list.Find(itemPath)!;
        var item = (Toggle)parent.SceneObject.GetComponentInChildren<Toggle>(includeInactive: true)!;
        var height = ((UiRect)item.Transform).Size.Y;
        for (var i = 0; i < options.Count; i++)
        {
            // The copy's own item serves option 0. Later items are cloned from it after it was
            // filled, so FillItem has to overwrite whatever differs between options.
            var copy = i == 0 ? item : (Toggle)item.SceneObject.Clone(parent, keepWorld: false).GetComponent<Toggle>()!;
            FillItem(copy, i, textPath, imagePath, height);
        }
        // Without options the loop never fills the pattern item, so it is hidden here.
        if (options.Count == 0)
            item.SceneObject.SetActive(false);
        // The items' holder (a scroll view's content) grows to hold them all.
        if (parent != list)
            parent.SetSizeWithCurrentAnchors(RectAxis.Vertical, height * options.Count);
        list.SceneObject.SetActive(true);
    }

    /// <summary>Closes the list; the copies go at the end of the frame.</summary>
    public void Hide()
    {
        if (EngineObject.IsAlive(openList))
            openList.SceneObject.Destroy();
        if (EngineObject.IsAlive(blocker))
            blocker.Destroy();
        // Cleared at once, so IsShown is already false while the objects wait for the end of the
        // frame.
        openList = null;
        blocker = null;
    }

    private void FillItem(Toggle item, int index, string? textPath, string? imagePath, float height)
    {
        var option = options[index];
        var rect = (UiRect)item.Transform;
        // Items stack downward: with a height of 30, item 2 sits at y -60.
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -height * index);
        item.SceneObject.Name = "Item " + index + ": " + option.Text;
        item.SceneObject.SetActive(true);
        if (textPath is not null && Find(item.Transform, textPath)?.GetComponent<UiText>() is { } label)
            label.Text = option.Text;
        if (imagePath is not null && Find(item.Transform, imagePath)?.GetComponent<Image>() is { } image)
        {
            image.Sprite = option.Image;
            image.Enabled = option.Image is not null;
        }
        // The item leaves its toggle group and takes its state silently before the listener is
        // added, so filling the list cannot count as a choice.
        item.Group = null;
        item.SetIsOnWithoutNotify(index == value);
        item.ValueChanged.RemoveAllListeners();
        // The new state is ignored: clicking the item already chosen also lands in Choose, where
        // Set finds the same index and tells nobody, and the list still closes.
        item.ValueChanged.AddListener(_ => Choose(index));
    }

    /// <summary>
    /// The value is set first, so listeners of ValueChanged run while the list is still open.
    /// </summary>
    private void Choose(int index)
    {
        Set(index, notify: true);
        Hide();
    }

    private SceneObject MakeBlocker(Canvas canvas)
    {
        var obj = new SceneObject("Blocker", SceneObject.World);
        var rect = obj.AddComponent<UiRect>();
        rect.SetParent(canvas.Transform, keepWorld: false);
        // Anchors in opposite corners with no extra size stretch the cover over the root canvas.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        var own = obj.AddComponent<Canvas>();
        own.OverrideSorting = true;
        own.SortingOrder = ListSortingOrder - 1;
        obj.AddComponent<DropdownBlocker>().Owner = this;
        return obj;
    }

    private Canvas? Canvas() => SceneObject.GetComponentInParent<Canvas>()?.RootCanvas;

    private static Transform? Find(Transform root, string path) => path.Length == 0 ? root : root.Find(path);

    // The slash path from root down to target; "" for root itself, null when target is not below it.
    private static string? PathBelow(Transform root, Transform? target)
    {
        if (target is null)
            return null;
        var path = "";
        for (var t = target; t is not null; t = t.Parent)
        {
            if (t == root)
                return path;
            // Climbing puts each parent's name in front: Label, then Row/Label. The root's own
            // name stays out, so renaming the item does not break the path.
            path = path.Length == 0 ? t.SceneObject.Name : t.SceneObject.Name + "/" + path;
        }
        return null;
    }
}
