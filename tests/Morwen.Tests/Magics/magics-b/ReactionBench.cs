using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Buffs;

namespace Morwen.Tests.Magics.MagicsB;

/// <summary>
/// A <see cref="MagicWorld"/> with two marker buffs that do nothing and stack without limit, so the number of
/// listed markers counts how often a magic gave them, and a carrier buff holding the magic under test.
/// </summary>
public sealed class ReactionBench : IDisposable
{
    public const long Carrier = 9140001;
    public const long Marker = 9140002;
    public const long OtherMarker = 9140003;
    public const long Watched = 9140004;
    public const long MagicId = 9140101;

    public readonly MagicWorld World = new();

    public ReactionBench()
    {
        MagicWorld.Buff(Marker, type: ZuBuffType.None);
        MagicWorld.Buff(OtherMarker, type: ZuBuffType.None);
        MagicWorld.Buff(Watched, type: ZuBuffType.None);
    }

    public NetUnit Unit => World.Unit;
    public NetUnit Caster => World.Caster;

    /// <summary>Puts the magic of <paramref name="kind"/> on the unit inside the carrier buff.</summary>
    public Runtime.Combat.Buffs.NetBuffEmpty? Carry(
        ZuMagicAttributeType kind,
        long value = 0,
        long max = Marker,
        long p3 = 0,
        long p4 = 0,
        bool strikeClean = false,
        NetUnit? caster = null,
        int interval = -1,
        int duration = 0,
        ZuBuffType type = ZuBuffType.Replace
    )
    {
        MagicWorld.Magic(
            MagicId,
            kind,
            value,
            max,
            p3,
            p4,
            interval: interval,
            duration: duration,
            strikeClean: strikeClean
        );
        MagicWorld.Buff(Carrier, [MagicId], type: type);
        return World.Add(Carrier, caster);
    }

    /// <summary>Listed instances of a buff id on a unit.</summary>
    public static int Count(NetUnit unit, long id)
    {
        var count = 0;
        foreach (var buff in MagicWorld.Buffs(unit).BuffInts!)
            if (buff.Id == id && buff.Awaiting)
                count++;
        return count;
    }

    public bool CarrierLive => Count(Unit, Carrier) == 1;

    public void Dispose() => World.Dispose();
}
