/*
 * Covers buffs that a child skill grants through the skill book: adding child data applies the
 * buffs in the child's row, and deleting it takes them back one grant at a time. Child rows live
 * in a static table that MagicWorld does not empty, so each test cleans it in a finally block,
 * even after a failed assertion.
 */
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Scripting.Tables;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;

namespace Morwen.Tests.Buffs;

public sealed class ChildBuffTests
{
    private const long Id = 9100041;
    private const int Parent = 9100;
    private const int Child = 9101;

    private static NetSkillMgr Book(MagicWorld world) => world.Unit.GetCustomComponent<NetSkillMgr>()!;

    private static void ChildRow(params long[] buffs) =>
        Config_UnitsSkillBasis.SetData(new Config_UnitsSkillBasis { UIDData = Child, BuffData = buffs });

    [Fact]
    public void GrantsTellTheParentAndSurviveRevivesAndTheLatestGrantIsTakenBackFirst()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id, type: ZuBuffType.None);
        // The 0 after the real id names no buff row, and the grant has to get past it.
        ChildRow(Id, 0);
        try
        {
            Book(world).OnAddChildData(Parent, Child);
            Assert.Equal(Parent, MagicWorld.Tools(world.Unit).OnGetExtraParam(Id, ExtraType.MasterSkillValue));
            Book(world).OnAddChildData(Parent, Child);
            MagicWorld.Buffs(world.Unit).OnReviveData();
            // Two grants give two listed instances, and the revive in between keeps both.
            Assert.Equal(2, world.Listed(Id));
            Book(world).OnDeleteChildData(Parent, Child);
            Assert.Equal(1, world.Listed(Id));
            Book(world).OnDeleteChildData(Parent, Child);
            Assert.Equal(0, world.Listed(Id));
        }
        finally
        {
            Config_UnitsSkillBasis.CleanData();
        }
    }

    [Fact]
    public void TakingBackAGrantLeavesAReusedBuffObjectAlone()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Id, duration: 1000);
        MagicWorld.Buff(Id + 1);
        ChildRow(Id);
        try
        {
            Book(world).OnAddChildData(Parent, Child);
            var granted = MagicWorld.Buffs(world.Unit).BuffInts![0];
            // The granted buff runs out here, which frees its object for the next add.
            world.Advance(1000);
            var stranger = MagicWorld.Buffs(world.Caster).AddBuff(Id + 1, null)!;
            // The test depends on this reuse: the grant was made with the very object that now
            // serves another buff on another unit, so taking the grant back must not end it.
            Assert.Same(granted, stranger);
            Book(world).OnDeleteChildData(Parent, Child);
            Assert.True(stranger.Awaiting);
            Assert.Contains(stranger, MagicWorld.Buffs(world.Caster).BuffInts!);
        }
        finally
        {
            Config_UnitsSkillBasis.CleanData();
        }
    }
}
