/*
 * Exercises NetEffectController and DelayEx on effects built by EffectWorld: which renderers,
 * particles and sounds a show or a hide reaches, and which parts it leaves out. Tests of the
 * controller add it to the built root and call its switching methods directly. Tests of delayed
 * parts call OnInit themselves and read the summed delays, the timer and the renderers.
 */
using Morwen.Engine.Audio;
using Morwen.Engine.Rendering;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Presentation.Effects;

namespace Morwen.Tests.Effects;

public sealed class EffectControllerTests : IDisposable
{
    private readonly EffectWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Showing_and_hiding_switch_renderers_particles_sound_and_order_but_leave_delayed_parts_alone()
    {
        var fx = world.Build();
        var controller = fx.Root.AddComponent<NetEffectController>();

        controller.SetSingleActive(true);
        controller.SetRendererSortingOrder(100);
        Assert.True(controller.Active);
        Assert.True(fx.Body.Enabled);
        // The given order is added to the authored one, 100 + 3 = 103, and hiding brings back the
        // plain 3.
        Assert.Equal(100 + EffectWorld.AuthoredOrder, fx.Body.SortingOrder);
        Assert.True(fx.Sparks.IsPlaying);
        Assert.True(fx.Sound.IsPlaying);
        Assert.False(fx.OuterSound.IsPlaying);

        controller.SetActive(false);
        Assert.False(controller.Active);
        Assert.False(fx.Body.Enabled);
        Assert.Equal(EffectWorld.AuthoredOrder, fx.Body.SortingOrder);
        Assert.False(fx.Sparks.IsPlaying);
        Assert.Equal(AudioSourceState.Stopped, fx.Sound.State);
        // The delayed part belongs to its own switch.
        Assert.True(fx.OuterBody.Enabled);
    }

    [Fact]
    public void A_second_show_scans_nothing_new_and_a_show_after_a_hide_scans_again()
    {
        var fx = world.Build();
        var controller = fx.Root.AddComponent<NetEffectController>();
        var pool = NetSingle.GetSingle<NetEffectControlPool>()!;

        controller.SetActive(true);
        // The controller holds this object from its first show until it is hidden. The same
        // instance after a second show means no new scan, and after the hide it is back in the
        // shared pool's queue.
        var held = controller.controller;
        controller.SetActive(true);
        Assert.Same(held, controller.controller);

        controller.SetActive(false);
        Assert.Null(controller.controller);
        Assert.Contains(held!, pool.QueuePool);
        // A renderer added while hidden is found by the next show's scan.
        var added = world.Child(fx.Root, "added").AddComponent<SpriteRenderer>();
        added.Enabled = false;
        controller.SetActive(true);
        Assert.True(added.Enabled);
    }

    [Fact]
    public void Untagged_children_of_a_node_tagged_not_controller_are_switched_and_the_node_is_not()
    {
        var fx = world.Build();
        var kept = world.Child(fx.Root, "kept");
        // The tag shields only the components on this node; its untagged child is still scanned.
        kept.Tag = NetEffectPoolController.NotControllerTag;
        var keptBody = kept.AddComponent<SpriteRenderer>();
        var childBody = world.Child(kept, "switched").AddComponent<SpriteRenderer>();
        var controller = fx.Root.AddComponent<NetEffectController>();

        controller.SetSingleActive(true);
        // The renderers are enabled from the start, so only a hide can tell a switched one from
        // one left alone.
        controller.SetSingleActive(false);

        Assert.True(keptBody.Enabled);
        Assert.False(childBody.Enabled);
    }

    [Fact]
    public void An_inactive_part_is_not_switched_and_a_registered_part_switched_off_meanwhile_comes_back_on_hide()
    {
        var fx = world.Build();
        var sleeping = world.Child(fx.Root, "sleeping");
        var sleepingBody = sleeping.AddComponent<SpriteRenderer>();
        // Inactive before the first show, so the scan passes it over and its renderer stays
        // enabled through the hide.
        sleeping.SetActive(false);
        var controller = fx.Root.AddComponent<NetEffectController>();

        controller.SetSingleActive(true);
        // This part was registered by the show, so the hide makes its object active again even
        // though it was switched off in between.
        fx.Sparks.SceneObject.SetActive(false);
        controller.SetSingleActive(false);

        Assert.True(sleepingBody.Enabled);
        Assert.False(sleeping.ActiveSelf);
        Assert.True(fx.Sparks.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_delayed_part_inside_a_delayed_part_comes_on_at_the_sum_and_grows_with_each_start_until_restored()
    {
        var fx = world.Build();

        // Starting the outer part adds its delay to the nested one: 0.3 + 0.5 = 0.8 s.
        fx.Outer.OnInit(0);
        world.MarkStart();
        Assert.False(fx.OuterBody.Enabled);
        world.At(EffectWorld.OuterDelay + 0.05);
        Assert.True(fx.OuterBody.Enabled);
        Assert.True(fx.OuterSound.IsPlaying);
        Assert.Equal(EffectWorld.InnerDelay + EffectWorld.OuterDelay, fx.Inner.delayTime, 4);
        // The nested part is started by hand with a fresh mark, so its 0.8 s run from here and are
        // checked at 0.75 and 0.85.
        fx.Inner.OnInit(0);
        world.MarkStart();
        world.At(0.75);
        Assert.False(fx.InnerBody.Enabled);
        world.At(0.85);
        Assert.True(fx.InnerBody.Enabled);

        // A second start adds 0.5 s again, giving 1.3 s, until UnInit puts back the authored 0.3
        // s.
        fx.Outer.OnInit(0);
        Assert.Equal(EffectWorld.InnerDelay + 2 * EffectWorld.OuterDelay, fx.Inner.delayTime, 4);
        fx.Inner.UnInit();
        Assert.Equal(EffectWorld.InnerDelay, fx.Inner.delayTime, 4);
    }

    [Fact]
    public void A_part_with_no_delay_is_switched_with_the_rest_and_starts_no_timer()
    {
        var fx = world.Build();
        // Without a delay the part no longer counts as having its own switch, so the root's hide
        // reaches its renderer and its timer stays at -1.
        fx.Outer.delayTime = 0;
        var controller = fx.Root.AddComponent<NetEffectController>();

        fx.Outer.OnInit(0);
        controller.SetSingleActive(false);

        Assert.Equal(-1, fx.Outer.timer);
        Assert.False(fx.OuterBody.Enabled);
    }
}
