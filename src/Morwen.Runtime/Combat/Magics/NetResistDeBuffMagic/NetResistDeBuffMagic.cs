using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Scripting.Tables;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// Resistance to debuff or gain classes while the magic lives: each activation adds V ten-thousandths to the
/// owner's resistance of the kind's classes, and the exit takes back all that was added, dead owner or not.
/// </summary>
public sealed class NetResistDeBuffMagic : NetMagicEmpty
{
    /// <summary>Gain classes are resisted under their value plus this.</summary>
    public const int GainResistOffset = 100;

    /// <summary>Record slot of the summed rate; the classes follow from the kind.</summary>
    private const int RateSlot = 0;

    private static readonly int[] allDebuffs =
    [
        (int)ZuDeBuffType.Curse,
        (int)ZuDeBuffType.Silent,
        (int)ZuDeBuffType.Vertigo,
        (int)ZuDeBuffType.BanMove,
        (int)ZuDeBuffType.Death,
        (int)ZuDeBuffType.Firing,
        (int)ZuDeBuffType.Electrified,
        (int)ZuDeBuffType.SpeedCut,
        (int)ZuDeBuffType.Freeze,
    ];

    private static readonly int[] benefits =
    [
        (int)NetGainBuffType.StateGain + GainResistOffset,
        (int)NetGainBuffType.ResultGain + GainResistOffset,
        (int)NetGainBuffType.AttributeGain + GainResistOffset,
    ];

    private static readonly int[] silent = [(int)ZuDeBuffType.Silent];
    private static readonly int[] vertigo = [(int)ZuDeBuffType.Vertigo];
    private static readonly int[] banMove = [(int)ZuDeBuffType.BanMove];
    private static readonly int[] curse = [(int)ZuDeBuffType.Curse];
    private static readonly int[] death = [(int)ZuDeBuffType.Death];
    private static readonly int[] firing = [(int)ZuDeBuffType.Firing];
    private static readonly int[] electrified = [(int)ZuDeBuffType.Electrified];
    private static readonly int[] speedCut = [(int)ZuDeBuffType.SpeedCut];
    private static readonly int[] freeze = [(int)ZuDeBuffType.Freeze];

    /// <summary>The kind, copied at initialisation.</summary>
    public ZuMagicAttributeType AttributeType;

    public override bool UndoesOnExit => true;

    public override void OnInit(NetUnit own, NetUnit? additionMaster, Config_Magic deploy, NetBuffEmpty buff)
    {
        base.OnInit(own, additionMaster, deploy, buff);
        AttributeType = MagicAttributeType;
        OnAwait();
    }

    public override void OnEnter()
    {
        if (!NetBuffMgr.IsPresent(Master) || !Master.IsAlive)
            return;
        var rate = (int)ExtendData.AttributeValue;
        var classes = ClassesOf(AttributeType);
        for (var i = 0; i < classes.Length; i++)
            Master.AddBanDebuffType(classes[i], rate);
        MagicSteps.Accumulate(Applied, RateSlot, 0, rate);
    }

    /// <summary>Takes back the summed rate once, also from a dead owner, so it cannot outlive a revive.</summary>
    public override void OnExit()
    {
        if (NetBuffMgr.IsPresent(Master))
        {
            var classes = ClassesOf(AttributeType);
            for (var i = 0; i < Applied.Count; i++)
            for (var c = 0; c < classes.Length; c++)
                Master.RemoveBanDebuffType(classes[c], (int)Applied[i].Amount);
        }
        ClearApplied();
    }

    /// <summary>The resistance kinds each kind raises.</summary>
    public static int[] ClassesOf(Kind kind) =>
        kind switch
        {
            Kind.ResistAll => allDebuffs,
            Kind.ResistSilent => silent,
            Kind.ResistVertigo => vertigo,
            Kind.ResistBanMove => banMove,
            Kind.ResistCurse => curse,
            Kind.ResistDeath => death,
            Kind.ResistFiring => firing,
            Kind.ResistElectrified => electrified,
            Kind.ResistSpeedCut => speedCut,
            Kind.ResistFreeze => freeze,
            Kind.ResistBenefit => benefits,
            _ => [],
        };
}
