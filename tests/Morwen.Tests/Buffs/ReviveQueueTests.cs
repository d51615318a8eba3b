using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Life;

namespace Morwen.Tests.Buffs;

public sealed class ReviveQueueTests
{
    private const long Queued = 9100071;

    [Fact]
    public void A_revive_gives_the_queued_buffs_again_cast_by_the_unit_itself()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Queued);
        var excess = world.Unit.AddCustomComponent<NetEntityExcess>()!;
        excess.buffQueue.Add(Queued);
        world.Unit.GetCustomComponent<NetLifeMgr>()!.DoDie(null);

        excess.OnReviveData();

        Assert.Equal(1, world.Listed(Queued));
        // No caster is given, and the buff layer takes a missing caster as the owner.
        Assert.NotNull(MagicWorld.Buffs(world.Unit).GetBuffData(Queued, world.Unit));
    }
}
