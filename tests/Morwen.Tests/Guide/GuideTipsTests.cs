/*
 * Checks the texts the guide puts on screen: bubbles hung on a node, story dialogs with a typed
 * line and a portrait, and timed banners. Each test builds its own GuideWorld, registers steps
 * through ParsingConditions or Step and then shows them by id, because placement, delay and sound
 * are kept with the step and not passed to the show call. Time is moved on with Views.Tick and
 * Views.WaitSeconds, and outcomes are read from TipsMap, NodeMap, canvas group alphas and the
 * recorded Events. The tests that need a model row fill the static Config_UnitsBasis table and
 * empty it in a finally block.
 */
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Runtime.Battle.Models;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.Shell.Bundles;
using static Morwen.Runtime.UI.Guide.NetGuideMgr;

namespace Morwen.Tests.Guide;

public sealed class GuideTipsTests
{
    /// <summary>
    /// Placement 1 gives 50 + 350 = 400 and placement 2 gives 50 - 350 = -300, so half of the
    /// node's height is added in both cases; 3 and 5 leave the bubble at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 400)]
    [InlineData(2, -300)]
    [InlineData(5, 0)]
    [InlineData(3, 0)]
    public void A_bubble_sits_above_below_or_on_its_node_by_its_placement(int posType, float y)
    {
        using var w = new GuideWorld();
        w.OpenHome();
        // The fourth argument is the placement. OnShowGuideTips is given none, so it has to find
        // it in this registration, which must come first.
        w.Guide.ParsingConditions(7, 0, 0, posType, 0, 0.5f, "Tap", false, 0);
        w.Guide.OnShowGuideTips(7, GuideWorld.Home, NoSorting, w.Go);
        var hint = (UiRect)w.Guide.TipsMap[7].Back!;
        Assert.Same(w.Go, hint.Parent);
        // The node is 100 high: half of it and 350 above, or below.
        Assert.Equal(y, hint.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_step_shown_again_returns_its_first_bubble_and_new_bubbles_copy_the_template_alone()
    {
        using var w = new GuideWorld();
        w.OpenHome();
        w.Step(7);
        w.Step(8);
        w.Guide.OnShowGuideTips(7, GuideWorld.Home, NoSorting, w.Go);
        var first = w.Guide.TipsMap[7];
        w.Guide.OnShowGuideTips(7, GuideWorld.Home, NoSorting, w.Go);
        var second = w.Guide.TipsMap[7];

        // The first came back to the idle queue and was taken again: one bubble, shown once.
        Assert.Same(first.TipsView, second.TipsView);
        Assert.Single(w.Guide.TipsMap);

        // The 40 is added to the template's sorting order of 50, which gives the 90 checked below.
        // Step 9 was never registered, and the child count of three shows that its call makes no
        // copy.
        w.Guide.OnShowGuideTips(8, GuideWorld.Home, 40, w.Other);
        w.Guide.OnShowGuideTips(9, GuideWorld.Home, NoSorting, w.Other);
        var third = w.Guide.TipsMap[8];
        Assert.NotSame(first.TipsView, third.TipsView);
        // Each copy holds one "hint" of its own, not the copies made before it.
        Assert.Equal(0, third.TipsView!.ChildCount);
        // The template's own "hint" and two copies beside it.
        Assert.Equal(3, w.TipsRoot.ChildCount);
        Assert.Equal(90, third.Back!.SceneObject.GetComponent<Canvas>()!.SortingOrder);

        // Completion puts the "hint" back under its own view and hides it through the alpha, so
        // the bubble is whole when it is taken again.
        w.Guide.OnComplete(7);
        Assert.Same(first.TipsView, first.Back!.Parent);
        Assert.Equal(0, first.ViewGroup!.Alpha);
        Assert.False(w.Guide.TipsMap.ContainsKey(7));
    }

    [Fact]
    public void Bubble_text_is_typed_over_its_time()
    {
        using var w = new GuideWorld();
        w.OpenHome();
        // The sixth argument is the typing time for the whole text: 12 characters in 1 s, so about
        // 6 at 0.5 s. The range 1 to 11 accepts any partial text, which keeps the test free of the
        // frame length, and 1.1 s in all is past the end.
        w.Guide.ParsingConditions(7, 0, 0, 1, 0, 1f, "Tap the seal", false, 0);
        w.Guide.OnShowGuideTips(7, GuideWorld.Home, NoSorting, w.Go);
        var typed = w.Guide.TipsMap[7].TxtTips!;
        Assert.Equal("", typed.Text);
        w.Views.WaitSeconds(0.5f);
        Assert.InRange(typed.Text.Length, 1, 11);
        w.Views.WaitSeconds(0.6f);
        Assert.Equal("Tap the seal", typed.Text);
    }

    [Fact]
    public void A_story_without_a_view_types_its_text_skips_once_and_completes_on_a_touch_anywhere()
    {
        using var w = new GuideWorld();
        w.OpenHome();
        w.Guide.ParsingConditions(7, 0.6f, 0, 2, 0, 0, "", false, 0);
        // The story tests that press the dialog set this first; those that only look at it leave
        // it alone.
        w.Guide.IsEnable = true;
        // A model with no unit row: the dialog goes on without a portrait.
        w.Guide.OnEnableStory(7, 424242, 1, "Elder", "Twenty units of text.", 0.05f, 0, "");
        w.Views.Tick(2);

        var story = w.StoryRoot;
        var typed = story.Find("hint/Dialog-Box/txt/txt")!.SceneObject.GetComponent<Morwen.Engine.Text.UiText>()!;
        Assert.True(w.Guide.IsActiveMaskRaycasts);
        Assert.Equal(1, story.Find("hint")!.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(0.6f, story.Find("bg")!.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        // At 0.05 s a character the 21 characters need 1.05 s, so about 6 are typed after 0.3 s.
        // The step enters NodeMap only once the text is whole.
        w.Views.WaitSeconds(0.3f);
        Assert.NotEqual("Twenty units of text.", typed.Text);
        Assert.Empty(w.Guide.NodeMap);

        var skip = story.Find("skip")!.SceneObject.GetComponent<Button>()!;
        skip.Clicked.Invoke();
        Assert.Equal("Twenty units of text.", typed.Text);
        Assert.True(w.Guide.NodeMap.ContainsKey(7));
        // The second press must add nothing. The wait of 1.2 s is longer than the full 1.05 s of
        // typing, so a typing run still alive after the skip would have ended by now.
        skip.Clicked.Invoke();
        w.Views.WaitSeconds(1.2f);
        Assert.Single(w.Guide.NodeMap);

        w.Press((UiRect)story);
        // Comparing the exact list also proves that the two skips raised no event.
        Assert.Equal(["complete 7"], w.Events);
        Assert.Equal(0, story.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_story_with_a_delay_shows_its_backdrop_and_box_only_after_it()
    {
        using var w = new GuideWorld();
        w.OpenHome();
        w.Guide.ParsingConditions(7, 0.6f, 2, 2, 0, 0, "", false, 0);
        w.Guide.OnEnableStory(7, 424242, 1, "Elder", "Wait for it.", 0.05f, 0, "");
        var backdrop = w.StoryRoot.Find("bg")!.SceneObject.GetComponent<CanvasGroup>()!;
        var box = w.StoryRoot.Find("hint")!.SceneObject.GetComponent<CanvasGroup>()!;
        var typed = w.StoryRoot.Find("hint/Dialog-Box/txt/txt")!.SceneObject.GetComponent<UiText>()!;

        // The third argument of ParsingConditions is the delay, here 2 s. After 1.9 s nothing may
        // show; after 2.2 s about 0.2 s of typing has passed, some 4 characters, so the text is
        // only required not to be empty.
        w.Views.WaitSeconds(1.9f);
        Assert.Equal(0, backdrop.Alpha);
        Assert.Equal(0, box.Alpha);
        Assert.Equal("", typed.Text);
        w.Views.WaitSeconds(0.3f);
        Assert.Equal(0.6f, backdrop.Alpha);
        Assert.Equal(1, box.Alpha);
        Assert.NotEqual("", typed.Text);
    }

    [Fact]
    public void A_story_whose_portrait_does_not_load_goes_on_without_it_and_says_so_once()
    {
        using var w = new GuideWorld();
        // The story call passes the ResIdData value, not the UIDData, so the row is found by its
        // model. Unlike 424242 in the tests above, this model has a row, so a load is tried and
        // its failure has to be handled.
        Config_UnitsBasis.SetData(
            new Config_UnitsBasis
            {
                UIDData = 9411001,
                ResIdData = 9411002,
                ResPtahData = "Units/NoSuchModel",
            }
        );
        try
        {
            w.OpenHome();
            w.Guide.ParsingConditions(7, 0.6f, 0, 2, 0, 0, "", false, 0);
            w.Guide.IsEnable = true;
            w.Guide.OnEnableStory(7, 9411002, 1, "Elder", "Go on.", 0.05f, 0, "");
            var hint = w.StoryRoot.Find("hint")!.SceneObject.GetComponent<CanvasGroup>()!;
            Assert.Equal(0, hint.Alpha);

            // The model is made by the queue of creations, one a frame, from a bundle that is not there.
            var explorer = NetSingle.GetSingle<NetExplorerMgr>()!;
            // The box stays hidden while the model is awaited. The loop stops at the first frame
            // that shows it, and the limit of 10 turns an answer that never comes into a failed
            // assertion instead of a hang.
            for (var i = 0; i < 10 && hint.Alpha == 0; i++)
            {
                explorer.OnCreateAsset();
                w.Views.Tick();
            }

            Assert.Equal(1, hint.Alpha);
            Assert.Single(w.Views.Game.Logged.Warnings, m => m.Contains("9411002"));
            // "Go on." has 6 characters, 0.3 s of typing, so after 0.5 s the dialog is ready for
            // the touch.
            w.Views.WaitSeconds(0.5f);
            w.Press((UiRect)w.StoryRoot);
            Assert.Equal(["complete 7"], w.Events);
        }
        finally
        {
            // The table is static, so a row left here would still be there for later tests.
            Config_UnitsBasis.CleanData();
        }
    }

    [Fact]
    public void Two_stories_with_one_model_reuse_its_portrait_which_sleeps_while_the_dialog_is_hidden()
    {
        using var w = new GuideWorld();
        const int Model = 9411003;
        Config_UnitsBasis.SetData(
            new Config_UnitsBasis
            {
                UIDData = 9411004,
                ResIdData = Model,
                StoryPositionData = new() { XData = 10, YData = 20 },
                StoryScaleData = new() { XData = 2, YData = 2 },
            }
        );
        try
        {
            var pool = NetSingle.GetSingle<NetPoolMgr>()!;
            // The pool is started before a unit is pushed into it. With a unit parked under the
            // model's id, the dialog gets its portrait within the OnEnableStory call, which is why
            // no tick is needed before the checks.
            pool.OnInit<NetMonsterPool>();
            var parked = w.Views.Game.Create("Elder").AddComponent<NetUnit>();
            parked.ResId = Model;
            pool.Push<NetMonsterPool>(Model, parked);
            w.OpenHome();
            w.Guide.IsEnable = true;
            w.Guide.ParsingConditions(7, 0.6f, 0, 2, 0, 0, "", false, 0);
            w.Guide.ParsingConditions(8, 0.6f, 0, 2, 0, 0, "", false, 0);

            w.Guide.OnEnableStory(7, Model, 1, "Elder", "One.", 0.05f, 0, "");
            var figure = w.StoryRoot.Find("hint/Dialog-Box/img/guid_Figure")!;
            Assert.Same(figure, parked.Transform.Parent);
            // The box of the test dialog is 300 high: the portrait rises by 300 - 214.
            Assert.Equal(new Vector3(10, 20 + 86, 0), parked.Transform.LocalPosition);
            Assert.Equal(new Vector3(2, 2, 1), parked.Transform.LocalScale);
            w.Views.WaitSeconds(0.5f);
            w.Press((UiRect)w.StoryRoot);
            Assert.False(parked.SceneObject.ActiveSelf);

            // This position differs from the one the row gives. If the second story placed the
            // portrait again, it would be back at (10, 106, 0).
            parked.Transform.LocalPosition = new Vector3(1, 2, 0);
            w.Guide.OnEnableStory(8, Model, 1, "Elder", "Two.", 0.05f, 0, "");
            Assert.Same(figure, parked.Transform.Parent);
            Assert.True(parked.SceneObject.ActiveSelf);
            Assert.Equal(new Vector3(1, 2, 0), parked.Transform.LocalPosition);
        }
        finally
        {
            Config_UnitsBasis.CleanData();
        }
    }

    [Fact]
    public void A_story_whose_node_is_missing_drops_its_dialog_and_the_mask()
    {
        using var w = new GuideWorld();
        w.OpenHome();
        w.Guide.ParsingConditions(7, 0.6f, 0, 1, 0, 0, "", false, 0);
        // Home is open, so the search fails on the node and not on the view. Events stays empty
        // because giving up the dialog does not complete the step.
        w.Guide.OnEnableStory(7, 424242, 1, "Elder", "Look there.", 0.05f, GuideWorld.Home, "Panel/Gone");
        w.Views.Tick(2);
        Assert.Equal(0, w.StoryRoot.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(w.Guide.IsActiveMaskRaycasts);
        Assert.Empty(w.Events);
    }

    [Fact]
    public void A_banner_completes_its_step_after_its_time_and_at_once_with_none()
    {
        using var w = new GuideWorld();
        w.Guide.ParsingConditions(7, 0, 0, 1, 3, 0, "", false, 0);
        w.Guide.ParsingConditions(8, 0, 0, 1, 4, 0, "", false, 0);
        // With a time of 0 the step completes inside this call, without a tick, and its sound 4 is
        // not stopped.
        Morwen.Runtime.UI.Guide.NetGuideLogic.OnEnableViewTips(8, 2, 0, "Now", "");
        Assert.Equal(["complete 8"], w.Events);
        Assert.DoesNotContain("stop 4", w.Sounds.Calls);

        // The time is in milliseconds: 1500 is still running after 1.2 s and over after 1.7 s.
        // GuideId names the step while its banner is up and is 0 again after it, when sound 3 has
        // been stopped too.
        Morwen.Runtime.UI.Guide.NetGuideLogic.OnEnableViewTips(7, 2, 1500, "Hold", "");
        Assert.Equal(7, w.Guide.ViewTipsData.GuideId);
        w.Views.WaitSeconds(1.2f);
        Assert.Equal(["complete 8"], w.Events);
        w.Views.WaitSeconds(0.5f);
        Assert.Equal(["complete 8", "complete 7"], w.Events);
        Assert.Equal(0, w.Guide.ViewTipsData.GuideId);
        Assert.Contains("stop 3", w.Sounds.Calls);
    }
}
