/*
 * Checks that a NetBattleMgr placed under a unit's model finds that unit's skill manager, loses it
 * on OnActive and finds the new one after the next OnInit.
 */
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Combat.Skills;

namespace Morwen.Tests.Battle.Units;

public sealed class BattleHookTests
{
    [Fact]
    public void A_hook_under_the_model_reaches_the_units_skills_and_follows_it_into_its_next_life()
    {
        using var world = new SkillWorld();
        SkillWorld.Row(1, slot: ZuSkillSlotType.Normal);
        var unit = world.Spawn(1);
        var normal = SkillWorld.Book(unit).AddSkill(1);
        var hook = world.Game.Create("hand");
        hook.Transform.SetParent(unit.RendererTransform!, keepWorld: false);
        var mgr = hook.AddComponent<NetBattleMgr>();

        Assert.Same(SkillWorld.Book(unit), mgr.SkillMgr);
        Assert.Same(normal, mgr.Empty);

        unit.OnActive();
        Assert.Null(mgr.SkillMgr);
        unit.OnInit(1, false, 2, world, null);
        // The new life's book is given no skill, so Empty, which returned the Normal slot's skill
        // before, is now null.
        var book = unit.AddCustomComponent<NetSkillMgr>()!;
        Assert.Same(book, mgr.SkillMgr);
        Assert.Null(mgr.Empty);
    }
}
