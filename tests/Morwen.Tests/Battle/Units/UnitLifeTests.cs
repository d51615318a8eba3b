/*
 * Checks the state a unit carries through its life: hp and shield, bans, layers, and the model
 * parts that survive reuse. Most tests spawn a unit through the world, change it and read it back.
 * The reuse tests retire it with OnActive and spawn the same object again, which separates what
 * must be cleared from what must stay with the model.
 */
using Morwen.Engine.Rendering;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;

namespace Morwen.Tests.Battle.Units;

public sealed class UnitLifeTests : IDisposable
{
    private readonly UnitWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Stands in for the unit's animator and records what it is told. A death is noted in the same
    /// list, so an unexpected one would also break a comparison of triggers.
    /// </summary>
    private sealed class Animator : NetCustomBase, IUnitAnimator
    {
        public readonly List<string> Triggers = [];

        public void SetTrigger(string name) => Triggers.Add(name);

        public void PlayDeath() => Triggers.Add("death");
    }

    /// <summary>
    /// Hp of 5000 is cut to the maximum of 1000, and 80 with a shield of 50 totals 130. A shield of
    /// -10 stays stored as it is but takes nothing off the total.
    /// </summary>
    [Theory]
    [InlineData(5000, 0, 1000, 1000)]
    [InlineData(80, 50, 80, 130)]
    [InlineData(80, 0, 80, 80)]
    [InlineData(80, -10, 80, 80)]
    public void Hp_clamps_to_the_maximum_and_the_total_adds_only_a_positive_shield(
        long hp,
        long shield,
        long expectedHp,
        long expectedTotal
    )
    {
        var unit = world.Spawn(1);
        unit.ShieldHp = shield;
        unit.Hp = hp;

        Assert.Equal(expectedHp, unit.Hp);
        Assert.Equal(shield, unit.ShieldHp);
        Assert.Equal(expectedTotal, unit.SumHp);
    }

    [Fact]
    public void Only_hp_changes_the_total_without_the_change_event()
    {
        var unit = world.Spawn(1);
        var raised = 0;
        // Subscribed after the spawn, whose own setting of full hp therefore is not counted.
        unit.SumHpChanged += () => raised++;

        unit.OnlyHp = 40;
        Assert.Equal((40, 0), (unit.SumHp, raised));
        unit.Hp = 30;
        Assert.Equal((30, 1), (unit.SumHp, raised));
    }

    [Fact]
    public void A_respawned_unit_inherits_nothing_of_its_last_life()
    {
        NetUnitDispatcher.OnInit();
        var other = world.Spawn(2);
        var unit = world.Spawn(1);
        unit.AddBanType(ZuEBanType.Move);
        unit.AddBanDebuffType(3, 500);
        unit.ShieldMap[9] = 70;
        unit.ShieldHp = 70;
        unit.UnitType = ZuSpeciesType.Boss;
        unit.WallRenderer = world.Game.Create("wall").AddComponent<SpriteRenderer>();
        unit.BeAtkObj = other;
        unit.KillTarget = other;
        unit.TemporaryTarget = other;
        unit.CurrentLockTarget = other;
        var heard = 0;
        NetUnitDispatcher.AddListener<NetUnit>(unit, ZuUnitEventType.HitTarget, _ => heard++);

        unit.OnActive();
        // The same object comes back under id 3, so whatever the first life left on it, the
        // listener included, would show in the checks below.
        world.Spawn(3, reuse: unit);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.HitTarget, unit);

        Assert.False(unit.GetBeBanType(ZuEBanType.Move));
        Assert.Equal(0, unit.GetBeDebuffType(3));
        Assert.Empty(unit.ShieldMap);
        Assert.Equal((0, TestEntity.MaxHp), (unit.ShieldHp, unit.SumHp));
        Assert.Equal(ZuSpeciesType.Monster, unit.UnitType);
        Assert.Same(unit.RendererCom, unit.BeHitRenderer);
        Assert.Null(unit.BeAtkObj);
        Assert.Null(unit.KillTarget);
        Assert.Null(unit.TemporaryTarget);
        Assert.Null(unit.CurrentLockTarget);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void Every_lift_of_a_ban_on_everything_sends_a_player_hero_to_idle()
    {
        // The test marks the unit as a role only after the spawn, because TestEntity clears IsRole
        // when it awakes.
        var unit = world.Spawn(1, location: NetUnit.PlayerLocation);
        ((TestEntity)unit.EntityAgent!).IsRole = true;
        var animator = unit.AddCustomComponent<Animator>()!;
        unit.AddBanType(ZuEBanType.All);
        unit.AddBanType(ZuEBanType.All);

        // Bans are counted: two were added, so the first removal leaves the unit banned yet still
        // triggers idle. The third finds nothing to lift and adds no trigger.
        unit.RemoveBanType(ZuEBanType.All);
        Assert.True(unit.GetBeBanType(ZuEBanType.All));
        unit.RemoveBanType(ZuEBanType.All);
        unit.RemoveBanType(ZuEBanType.All);

        Assert.False(unit.GetBeBanType(ZuEBanType.All));
        Assert.Equal([NetUnit.AutoIdleTrigger, NetUnit.AutoIdleTrigger], animator.Triggers);
    }

    [Fact]
    public void The_model_layer_follows_the_model_even_after_the_root_took_the_same_number()
    {
        var unit = world.Spawn(1);
        unit.OnSetLayer(5);
        // Moves the root alone to 7 while the model stays on 5. A shortcut in OnSetLayer that
        // compared only the root's layer would then leave the model behind.
        unit.SetSingleLayer(7);

        unit.OnSetLayer(7);

        Assert.Equal(7, unit.RendererTransform!.SceneObject.Layer);
        Assert.Equal(7, unit.Layer);
    }

    [Fact]
    public void A_reused_model_keeps_its_extra_slots_and_a_small_size_change_is_ignored()
    {
        var model = world.Game.Create("model");
        var holder = world.Game.Create(NetUnit.ExtraSlotRootName);
        holder.Transform.SetParent(model.Transform, keepWorld: false);
        var group = world.Game.Create("group");
        group.Transform.SetParent(holder.Transform, keepWorld: false);
        world.Game.Create("fire").Transform.SetParent(group.Transform, keepWorld: false);
        var controller = model.AddComponent<Morwen.Engine.Physics.CharacterController>();
        controller.Height = 2;
        // The controller's height is scaled by the size: 2 times 2 gives 4. Later 2.005 is too
        // close to 2 to change it, and 3 gives 6, worked out from the model's height of 2 and not
        // from the current 4.
        var unit = Runtime.Battle.Models.UnitModels.CreateUnitObject(model, 7, 2f);

        world.Spawn(1, reuse: unit);
        unit.OnActive();
        world.Spawn(2, reuse: unit);
        unit.InitControllerData(2.005f);

        // The slot is listed exactly once after two lives, so reuse neither loses nor doubles it.
        Assert.Equal(["fire"], unit.ExtraSlot!.Select(slot => slot.SceneObject.Name));
        Assert.Same(unit.Transform, group.Transform.Parent);
        Assert.Equal(4f, unit.CharacterController!.Height);
        unit.InitControllerData(3f);
        Assert.Equal(6f, unit.CharacterController!.Height);
    }
}
