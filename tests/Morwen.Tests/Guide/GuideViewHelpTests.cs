/*
 * Checks the requests that tie a step's mask or highlight effect to a node of a view.
 * NetGuideLogic takes the request, NetGuideViewHelp holds it in MaskMap, ResMap or ExtendMap, and
 * completing the step removes it. In between, unloading and rebuilding the view must bring the
 * mask or effect back, and the tests unload it with Hide followed by HideReleaseUI.
 */
using Morwen.Runtime.UI.Guide;
using static Morwen.Runtime.UI.Guide.NetGuideMgr;

namespace Morwen.Tests.Guide;

public sealed class GuideViewHelpTests
{
    [Fact]
    public void A_mask_request_on_an_open_view_applies_once_and_again_after_the_view_is_rebuilt()
    {
        using var w = new GuideWorld();
        w.OpenHome();
        w.Step(7);
        NetGuideLogic.OnEnableMask(7, 2, GuideWorld.Home, 0, "Panel/Go");
        // A second request for the same step, naming another node, must change nothing: the
        // waiting node stays Go.
        NetGuideLogic.OnEnableMask(7, 2, GuideWorld.Home, 0, "Panel/Other");
        Assert.True(w.Guide.NodeMap.TryGetValue(7, out var waiting));
        Assert.Same(w.Go, waiting.NodeTransform);
        var bubble = w.Guide.TipsMap[7];

        // Unloading the view gives the bubble back; the next build of the view gets the mask again.
        w.Views.Mgr.Hide(GuideWorld.Home);
        w.Views.Mgr.HideReleaseUI(GuideWorld.Home);
        Assert.False(w.Guide.TipsMap.ContainsKey(7));
        Assert.Same(bubble.TipsView, bubble.Back!.Parent);
        w.OpenHome();
        // w.Go is looked up afresh, so this compares with the button of the rebuilt view and not
        // the unloaded one.
        Assert.Same(w.Go, w.Guide.TipsMap[7].Back!.Parent);

        w.Guide.OnComplete(7);
        Assert.Empty(w.Help.MaskMap);
    }

    [Fact]
    public void A_request_for_a_view_not_open_waits_until_the_view_is_rebuilt_after_an_unload()
    {
        using var w = new GuideWorld();
        w.Step(7);
        NetGuideLogic.OnEnableMask(7, 2, GuideWorld.Home, 0, "Panel/Go");
        w.OpenHome();
        Assert.Empty(w.Guide.TipsMap);
        w.Views.Mgr.Hide(GuideWorld.Home);
        w.Views.Mgr.HideReleaseUI(GuideWorld.Home);
        w.OpenHome();
        Assert.True(w.Guide.TipsMap.ContainsKey(7));
    }

    [Fact]
    public void A_highlight_applied_again_switches_the_earlier_one_off_and_completion_the_last()
    {
        using var w = new GuideWorld();
        const int Glow = 9412001;
        // The parking order matters: the pool hands out its oldest first, so Glow1 must be shown
        // before Glow2.
        var first = w.ParkEffect(Glow, "Glow1");
        var second = w.ParkEffect(Glow, "Glow2");
        w.Step(7);
        NetGuideLogic.OnEnableEffect(7, 0, GuideWorld.Home, Glow, "Panel/Go");
        // Built after an unload, the view has no association: each finished show applies the request again.
        w.OpenHome();
        w.Views.Mgr.Hide(GuideWorld.Home);
        w.Views.Mgr.HideReleaseUI(GuideWorld.Home);
        w.OpenHome();
        var (shown, later) = (first, second);
        Assert.Same(w.Go, shown.Transform.Parent);
        Assert.Equal(1, GuideWorld.Shown(shown));

        // There is no HideReleaseUI this time: showing the view again is enough to apply the
        // request and take the second effect.
        w.Views.Mgr.Hide(GuideWorld.Home);
        w.OpenHome();
        Assert.Same(w.Go, later.Transform.Parent);
        Assert.Equal(0, GuideWorld.Shown(shown));
        Assert.Equal(1, GuideWorld.Shown(later));

        w.Guide.OnComplete(7);
        Assert.Equal(0, GuideWorld.Shown(later));
        Assert.Empty(w.Help.ResMap);
    }

    [Fact]
    public void Completion_forgets_an_effect_request_whose_effect_has_not_arrived()
    {
        using var w = new GuideWorld();
        w.Step(7);
        // No effect is parked under 3001, so the request is still held in ExtendMap when the step
        // completes.
        NetGuideLogic.OnEnableEffect(7, 0, GuideWorld.Home, 3001, "Panel/Go");
        Assert.True(w.Help.ExtendMap.ContainsKey(7));
        w.Guide.OnComplete(7);
        Assert.Empty(w.Help.ExtendMap);
        Assert.Empty(w.Help.ResMap);
    }

    [Fact]
    public void A_missing_node_lowers_the_mask_instead_of_leaving_the_screen_blocked()
    {
        using var w = new GuideWorld();
        w.OpenHome();
        w.Step(7);
        w.Step(8);
        // The mask is raised for step 7 but the failing request belongs to step 8, so lowering it
        // does not depend on which step raised it.
        w.Guide.OnOpenMaskView(7, ForcedMask);
        Assert.True(w.Guide.IsActiveMaskRaycasts);
        NetGuideLogic.OnEnableMask(8, ForcedMask, GuideWorld.Home, 0, "Panel/Gone");
        Assert.False(w.Guide.IsActiveMaskRaycasts);
    }
}
