/*
 * Checks where views land in the sorting order and how they are moved, masked, hidden and given
 * effects. Each test builds a ViewWorld, adds table rows with a layer and slot, shows views and
 * reads their sorting back. Orders add up from a layer base, 100 per slot, 50 for the view itself
 * and 10 more for the canvas inside it, so a move must shift the whole stack.
 */
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Events;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.UI.Views;
using Morwen.Runtime.UI.Widgets;

namespace Morwen.Tests.UI.Views;

public class ViewLayeringTests
{
    private const int A = 7001;
    private const int B = 7002;

    /// <summary>
    /// Each order is the layer's base plus 100 per slot: View in slot 2 is -1800 + 200 = -1600.
    /// Popup has a base of its own, 3000, outside the even steps of 600.
    /// </summary>
    [Theory]
    [InlineData(NetViewLayer.Follow, 0, -5400)]
    [InlineData(NetViewLayer.View, 2, -1600)]
    [InlineData(NetViewLayer.Tips, 1, 700)]
    [InlineData(NetViewLayer.Guide, 0, 1800)]
    [InlineData(NetViewLayer.Popup, 5, 3500)]
    public void Slot_canvases_sort_by_layer_base_and_slot(NetViewLayer layer, int slot, int order)
    {
        using var w = new ViewWorld();
        var root = w.Mgr.GetViewRoot(layer)!;
        Assert.Equal(layer.ToString(), root.Name);
        Assert.Same(w.Canvas.Transform, root.Parent);
        var canvas = root.Find(slot.ToString())!.SceneObject.GetComponent<Canvas>()!;
        Assert.True(canvas.OverrideSorting);
        Assert.Equal(order, canvas.SortingOrder);
        Assert.NotNull(canvas.SceneObject.GetComponent<GraphicRaycaster>());
        Assert.False(w.LoadingMask.BlocksRaycasts);
    }

    [Fact]
    public void A_view_sorts_its_canvases_with_its_place_and_carries_them_along_when_moved()
    {
        using var w = new ViewWorld();
        w.Row(A, NetViewLayer.View, 2);
        w.Mgr.Show(A);
        // Slot 2 of View sorts at -1600, the view 50 above it and its inner canvas another 10
        // above that.
        Assert.Equal(-1550, w.Mgr.GetViewSorting(A));
        Assert.Equal(-1540, w.InnerSorting(A));
        w.Mgr.SetViewTopRoot(A, NetViewLayer.Popup, 5);
        Assert.Equal(3550, w.Mgr.GetViewSorting(A));
        Assert.Equal(3560, w.InnerSorting(A));
        Assert.Same(w.Mgr.GetViewRoot(NetViewLayer.Popup)!.Find("5"), w.Mgr.GetViewTransform(A)!.Parent);
        // B was never shown, and a view that is not there reports -1.
        Assert.Equal(-1, w.Mgr.GetViewSorting(B));

        // Back to its configured place on hide, since both its layer and slot changed.
        w.Mgr.Hide(A);
        Assert.Equal(-1550, w.Mgr.GetViewSorting(A));
        Assert.Equal(-1540, w.InnerSorting(A));
    }

    [Fact]
    public void Relative_moves_go_only_up_or_only_down_and_cross_layers_at_the_end_slots()
    {
        using var w = new ViewWorld();
        w.Row(A, NetViewLayer.Dynamic, 1);
        w.Row(B, NetViewLayer.Window, 5);
        w.Mgr.Show(A);
        w.Mgr.Show(B);
        // B is in the last slot of Window, so the place just above it is slot 0 of the next layer,
        // Special.
        w.Mgr.SetLastViewRoot(A, B);
        Assert.Equal(w.Mgr.GetViewSorting(A), RuntimeSorting(NetViewLayer.Special, 0));
        // This call may only move a view down. Popup lies above Special, so A has to stay where it
        // is.
        w.Mgr.SetViewBottomRoot(A, NetViewLayer.Popup, 0);
        Assert.Equal(w.Mgr.GetViewSorting(A), RuntimeSorting(NetViewLayer.Special, 0));
        // The place just below B is slot 4 of B's own layer, so no layer is crossed this time.
        w.Mgr.SetNextViewRoot(A, B);
        Assert.Equal(w.Mgr.GetViewSorting(A), RuntimeSorting(NetViewLayer.Window, 4));
        // With only a slot given, the view stays in its current layer, Window.
        w.Mgr.SetViewRoot(A, 0);
        Assert.Equal(w.Mgr.GetViewSorting(A), RuntimeSorting(NetViewLayer.Window, 0));
    }

    /// <summary>
    /// Works out the order expected of a view's own canvas: layer base, slot times 100, plus 50.
    /// View in slot 2 gives 6 * 600 - 5400 + 200 + 50 = -1550.
    /// </summary>
    private static int RuntimeSorting(NetViewLayer layer, int slot) =>
        (layer == NetViewLayer.Popup ? 3000 : (int)layer * 600 - 5400) + slot * 100 + 50;

    [Fact]
    public void Compacting_a_layer_moves_occupied_slots_into_the_free_slot_before_them()
    {
        using var w = new ViewWorld();
        w.Row(A, NetViewLayer.Bottom, 1);
        w.Row(B, NetViewLayer.Bottom, 3);
        w.Mgr.Show(A);
        w.Mgr.Show(B);
        // A plain transform shares slot 3 with B, to show that compacting moves everything in a
        // slot and not just views.
        var extra = w.Game.Create("Extra").Transform;
        w.Mgr.SetViewRoot(extra, NetViewLayer.Bottom, 3, false);
        // Slots 1 and 3 are occupied, 0 and 2 free. A goes from 1 to 0 and B from 3 to 2: each
        // moves one slot down, so slot 1 ends up free and the layer is not packed tight.
        w.Mgr.SetViewRoot(NetViewLayer.Bottom);
        Assert.Equal(RuntimeSorting(NetViewLayer.Bottom, 0), w.Mgr.GetViewSorting(A));
        Assert.Equal(RuntimeSorting(NetViewLayer.Bottom, 2), w.Mgr.GetViewSorting(B));
        Assert.Equal(RuntimeSorting(NetViewLayer.Bottom, 2) + 10, w.InnerSorting(B));
        Assert.Same(w.Mgr.GetViewRoot(NetViewLayer.Bottom)!.Find("2"), extra.Parent);
        // The returned slot is the lowest free one, the gap at 1 left by the compaction.
        Assert.Equal(1, w.Mgr.SetViewRoot(w.Game.Create("Next").Transform, (int)NetViewLayer.Bottom, false));
    }

    [Fact]
    public void The_window_mask_fills_its_parent_behind_the_other_children_and_takes_hits()
    {
        using var w = new ViewWorld();
        w.Row(A);
        w.Mgr.Show(A);
        var root = w.Mgr.GetViewTransform(A)!;
        w.Mgr.OnCreateWindowMask(root);

        // The first child is drawn first and so lies behind its siblings. Anchors from zero to one
        // with zero offsets make it exactly as large as its parent.
        var mask = Assert.IsType<UiRect>(root.GetChild(0));
        Assert.Equal("mask", mask.Name);
        Assert.Equal((Vector2.Zero, Vector2.One), (mask.AnchorMin, mask.AnchorMax));
        Assert.Equal((Vector2.Zero, Vector2.Zero), (mask.OffsetMin, mask.OffsetMax));
        Assert.NotNull(root.Find("Inner"));
        var target = mask.SceneObject.GetComponent<NetEmptyRaycast>()!;
        Assert.True(target.RaycastTarget && target.Raycast(Vector2.Zero, null));
    }

    [Fact]
    public void A_hidden_view_takes_no_hits_through_its_own_sorted_canvases()
    {
        using var w = new ViewWorld();
        w.Row(A);
        w.Mgr.Show(A);
        // The inner canvas has a raycaster of its own, which would go on taking hits unless hiding
        // the view switches it off as well.
        var raycaster = w.Mgr.GetViewTransform(A)!.Find("Inner")!.SceneObject.GetComponent<GraphicRaycaster>()!;
        Assert.True(raycaster.Enabled);
        w.Mgr.Hide(A);
        Assert.False(raycaster.Enabled);
        w.Mgr.Show(A);
        Assert.True(raycaster.Enabled);
    }

    [Fact]
    public void Effect_wishes_made_before_arrival_hold_and_returned_effects_stay_off()
    {
        using var w = new ViewWorld();
        w.Row(A);
        w.Mgr.Show(A);
        var root = w.Mgr.GetViewTransform(A)!;
        // The wish names gid 11 before that effect exists, so it has to be remembered and applied
        // on arrival, where the alpha becomes 0.
        w.Mgr.OnActiveViewEffectByGid(A, 11, false);
        var hidden = w.Game.Create("Fx1").Transform;
        ulong told = 0;
        Assert.True(w.Mgr.OnViewEffectArrived(A, 11, 300, root, hidden, (g, _) => told = g));
        Assert.Equal(11ul, told);
        Assert.Equal(0, hidden.SceneObject.GetComponent<CanvasGroup>()!.Alpha);

        // This wish goes by the effect id, 301, while the one above went by gid; both kinds must
        // hold until arrival.
        w.Mgr.OnActiveViewEffect(A, 301, true);
        var shown = w.Game.Create("Fx2").Transform;
        w.Mgr.OnViewEffectArrived(A, 12, 301, root, shown, null);
        Assert.Equal(1, shown.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Same(root, shown.Parent);

        w.Mgr.Hide(A);
        Assert.Equal(0, shown.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        // Effect 12 is handed back before all effects are switched on, so only effect 11 returns
        // to alpha 1, and 12 is gone after the next tick.
        w.Mgr.OnHideViewGidEffect(A, 12);
        w.Mgr.OnActiveViewEffect(A, true);
        Assert.Equal(1, hidden.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        w.Tick();
        Assert.True(shown.IsDestroyed);

        w.Mgr.Clear();
        // After Clear the view no longer exists, so a late effect is refused with false.
        Assert.False(w.Mgr.OnViewEffectArrived(A, 13, 300, root, w.Game.Create("Late").Transform, null));
    }
}
