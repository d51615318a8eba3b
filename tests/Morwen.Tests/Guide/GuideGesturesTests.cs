/*
 * Checks the hand effects that point at view nodes, both the persistent hints added by view and
 * node path and the hand that belongs to a guide step. Effects are parked first, and which one a
 * hint took is read from its parent and its shown state. A hint is remembered apart from its view,
 * so it survives the view closing and can be added before the view opens. Taps reach the hints
 * only while the guide's IsEnable is on.
 */
using Morwen.Runtime.UI.Guide;
using static Morwen.Runtime.UI.Guide.NetGuideMgr;

namespace Morwen.Tests.Guide;

public sealed class GuideGesturesTests
{
    private const int Hand = 9413001;

    [Fact]
    public void A_tapped_hint_hides_alone_stays_hidden_with_its_view_and_shows_again_when_added_again()
    {
        using var w = new GuideWorld();
        // Both effects are parked under one id and come out in the order they went in: the hint
        // added first gets the first one.
        var onGo = w.ParkEffect(Hand, "HandGo");
        var onOther = w.ParkEffect(Hand, "HandOther");
        w.OpenHome();
        NetGuideLogic.OnAddGestures(GuideWorld.Home, "Panel/Go", Hand);
        NetGuideLogic.OnAddGestures(GuideWorld.Home, "Panel/Other", Hand);
        Assert.Same(w.Go, onGo.Transform.Parent);
        Assert.Equal(1, GuideWorld.Shown(onGo));

        // Routing off: a tap hides nothing.
        w.Press(w.Go);
        Assert.Equal(1, GuideWorld.Shown(onGo));
        w.Guide.IsEnable = true;
        w.Press(w.Go);
        Assert.Equal(0, GuideWorld.Shown(onGo));
        Assert.Equal(1, GuideWorld.Shown(onOther));

        // Closing hides the untapped hint too, but reopening brings back just that one: the tap is
        // remembered across the view's closing.
        w.Views.Mgr.Hide(GuideWorld.Home);
        Assert.Equal(0, GuideWorld.Shown(onOther));
        w.OpenHome();
        Assert.Equal(0, GuideWorld.Shown(onGo));
        Assert.Equal(1, GuideWorld.Shown(onOther));

        // Adding the same hint again wipes the memory of the tap and shows it at once.
        NetGuideLogic.OnAddGestures(GuideWorld.Home, "Panel/Go", Hand);
        Assert.Equal(1, GuideWorld.Shown(onGo));
    }

    [Fact]
    public void A_hint_for_a_closed_view_loads_with_its_next_switch_and_cleaning_one_view_leaves_its_effects()
    {
        using var w = new GuideWorld();
        var onGo = w.ParkEffect(Hand, "HandGo");
        var onOther = w.ParkEffect(Hand, "HandOther");
        NetGuideLogic.OnAddGestures(GuideWorld.Home, "Panel/Go", Hand);
        // Still parked: the view has no instance to hang it on.
        Assert.NotEqual("Go", onGo.Transform.Parent?.SceneObject.Name);

        w.OpenHome();
        Assert.Same(w.Go, onGo.Transform.Parent);
        Assert.Equal(1, GuideWorld.Shown(onGo));

        // Forgotten, not switched: the effect stays, and a tap on it no longer hides it.
        NetGuideLogic.OnCleanViewGestures(GuideWorld.Home);
        w.Guide.IsEnable = true;
        w.Press(w.Go);
        Assert.Equal(1, GuideWorld.Shown(onGo));

        // The view can take new hints after its old ones were forgotten.
        NetGuideLogic.OnAddGestures(GuideWorld.Home, "Panel/Other", Hand);
        Assert.Equal(1, GuideWorld.Shown(onOther));
        // Without a view id the cleaning goes further than the call above: the effect that is
        // showing is hidden as well.
        NetGuideLogic.OnCleanViewGestures();
        Assert.Equal(0, GuideWorld.Shown(onOther));
    }

    [Fact]
    public void A_steps_own_hand_hides_the_persistent_one_on_its_node_and_goes_back_to_the_pool_on_completion()
    {
        using var w = new GuideWorld();
        // Two hands of the same id: the persistent hint takes the first and the step takes the
        // second, so each can be followed by itself.
        var persistent = w.ParkEffect(PointingHandEffect, "Persistent");
        var own = w.ParkEffect(PointingHandEffect, "Own");
        w.OpenHome();
        NetGuideLogic.OnAddGestures(GuideWorld.Home, "Panel/Go", PointingHandEffect);
        Assert.Equal(1, GuideWorld.Shown(persistent));
        // No bubble text: the step's gesture goes on the node at once.
        w.Guide.ParsingConditions(7, 0, 0, 1, 0, 0, "", false, PointingHandEffect);

        // Shown twice on purpose. The repeat must leave the step with the hand it already has on
        // the node.
        w.Guide.OnShowGuideTips(7, GuideWorld.Home, NoSorting, w.Go);
        w.Guide.OnShowGuideTips(7, GuideWorld.Home, NoSorting, w.Go);

        Assert.Equal(0, GuideWorld.Shown(persistent));
        Assert.Same(w.Go, own.Transform.Parent);
        Assert.Same(own.Transform, w.Guide.GetGuideData(7)!.GesturesNode);
        // Completion takes the step's hand off the node and clears the step's reference to its
        // root.
        w.Guide.OnComplete(7);
        Assert.NotSame(w.Go, own.Transform.Parent);
        Assert.Null(w.Guide.GetGuideData(7)!.GesturesRoot);
    }
}
