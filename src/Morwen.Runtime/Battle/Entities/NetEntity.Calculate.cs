/*
 * Loads a unit's attribute layers from a script table, where a missing key counts as 0. Three
 * independent loads cover the basic values, the elements and the special chances; none calls
 * another, and each writes records that the others leave alone, so this code sets no order between
 * them. A load builds whole new records instead of patching the old ones, so a value changed in
 * them earlier is lost, and a partial table clears what it leaves out. Ratios are mostly stored as
 * read; only power, agility and brains have theirs multiplied in here, through Basic.
 */
using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Battle.Entities;

// Which table key feeds which layer field. Keys are the attribute ids; a few keys feed fields of other names
// (11000069 the attack speed multiplier, 11000007 the mp limit ratio) and are listed as numbers on purpose.
public partial class NetEntity
{
    /// <summary>Sets the base statistics, power, agility and brains, the loaded ratios, multipliers and conversion shares.</summary>
    public void OnCalculateBasicAtr(NetAttributeTable t)
    {
        // One key feeds both physical and spell defence, so the loaded value is the same whichever
        // attack type a hit has. It is read in 64 bits because ReadInt keeps only the low 32:
        // 3000000000 would come out as -1294967296.
        var defence = t.ReadLong(11010010);
        // The game constant is added to the table's number, so a unit without this key still gets
        // the constant as its score in both dodge fields.
        var dodge = t.ReadInt(11010012) + Constant(NetConstantType.InitDodgeScore);
        var resistMultiple = t.ReadInt(11010022) + Constant(NetConstantType.InitResistCriticalHurtMultiple);
        // Minimum and maximum attack are equal after a load. The variation between hits comes from
        // the spread roll in NetBattleDamage.CalculateDamage.
        var attack = t.ReadLong(11010009);
        // The physical attack type is only a starting value, since GetBattleData replaces it for
        // each hit. The ballistic count is the table's number plus one: a missing key gives 1, and
        // 2 gives 3.
        attribute = new ZuBattleData
        {
            AttackType = ZuBattleDamgeType.PhysicalDamage,
            PhysicalDefense = defence,
            SpellDefense = defence,
            HitScore = t.ReadInt(11010013) + Constant(NetConstantType.InitHitScore),
            PhyDodgeScore = dodge,
            SpellDodgeScore = dodge,
            CriticalScore = t.ReadInt(11010014) + Constant(NetConstantType.InitCriticalScore),
            BlockScore = t.ReadInt(11010016),
            CriticalHurtMultiple = t.ReadInt(11010021) + Constant(NetConstantType.InitCriticalHurtMultiple),
            PhyResistCriticalHurtMultiple = resistMultiple,
            SpellResistCriticalHurtMultiple = resistMultiple,
            MinAttackDamage = attack,
            MaxAttackDamage = attack,
            MpReply = t.ReadInt(11010015),
            AttackSpeed = t.ReadInt(11010019),
            AddAttackDamage = t.ReadInt(11010031),
            LowerAttackDamage = t.ReadInt(11010032),
            BallisticSpeed = t.ReadInt(11010020),
            BiteResistant = t.ReadInt(11010006),
            IgnoreDefense = t.ReadInt(11010007),
            ElementSubdue = t.ReadInt(11010008),
            PhyDmgMitigate = t.ReadInt(11010017),
            InitBallisticNum = t.ReadInt(BallisticNumKey) + 1,
            AddAtkDmgNum = t.ReadInt(AddAtkDmgNumKey),
        };
        // Shared by the three statistics and added before the ratio, so each statistic scales it
        // by its own ratio.
        var sum = t.ReadLong(BasicSumKey);
        // With a ratio of 2500, an own value of 101 and a shared sum of 20, Basic computes 1.25 x
        // 121 = 151.25 and stores 151. A ratio of 0 leaves the sum unchanged, and -10000 brings it
        // to 0.
        initBasicAttributeValue = new NetBasicAttributeValue
        {
            InitPower = Basic(t.ReadLong(11000031), t.ReadLong(11010001) + sum),
            InitAgility = Basic(t.ReadLong(11000032), t.ReadLong(11010002) + sum),
            InitBrains = Basic(t.ReadLong(11000033), t.ReadLong(11010003) + sum),
        };
        var attackRatio = t.ReadInt(11000002);
        var defenceRatio = t.ReadInt(11000003);
        var dodgeRatio = t.ReadInt(11000004);
        // The real maximum mp ratio changes sign on the way in: 500 in the table is stored as
        // -500. The gun and ballistic damage ratios are read again by the elements load, so a
        // change of key has to be made in both places.
        initAlterAttribute = new NetAlterAttributeCoefficient
        {
            AlterMaxHp = t.ReadInt(11000001),
            AlterMaxAttack = attackRatio,
            AlterMinAttack = attackRatio,
            AlterMagDefense = defenceRatio,
            AlterPhyDefense = defenceRatio,
            AlterHitScore = t.ReadInt(11000005),
            AlterPhyDodgeScore = dodgeRatio,
            AlterMagDodgeScore = dodgeRatio,
            AlterCriticalScore = t.ReadInt(11000006),
            AlterCriticalHurtMultiple = t.ReadInt(11000030),
            AlterAddMpLimit = t.ReadInt(11000007),
            AlterMpReply = t.ReadInt(11000015),
            AlterAttackSpeed = t.ReadInt(11000067),
            AlterResistCriticalHurtMultiple = t.ReadInt(11000058),
            AlterAddAttackDamage = t.ReadInt(11000008),
            AlterLowerAttackDamage = t.ReadInt(11000023),
            AlterBallisticSpeed = t.ReadInt(11000064),
            AlterBlockScore = t.ReadInt(11000021),
            AlterRealMaxMpRatio = -t.ReadInt(11000077),
            AlterAddGunDmgRatio = t.ReadInt(11000091),
            AlterAddBallisticDmgRatio = t.ReadInt(11000090),
        };
        // These are read as fractions, without the truncation of the integer fields, so 1.5 stays
        // 1.5. A missing key gives 0, not a neutral 1.
        initAdditionTotal = new NetAdditionTotal
        {
            AttackInt = t.ReadFloat(11000029),
            PhysicalAttackInt = t.ReadFloat(11000024),
            IceAttackInt = t.ReadFloat(11000025),
            FlashAttackInt = t.ReadFloat(11000026),
            FlameAttackInt = t.ReadFloat(11000027),
            ChaosAttackInt = t.ReadFloat(11000028),
            AttackSpeedInt = t.ReadFloat(11000069),
            BallisticSpeedInt = t.ReadFloat(11000066),
        };
        // Filled by the basic load although it holds element values; running the elements load
        // alone leaves it as it was.
        extendElements = new NetElementsData
        {
            IceAtk = t.ReadInt(11020025),
            FlameAtk = t.ReadInt(11020026),
            FlashAtk = t.ReadInt(11020027),
            IceDef = t.ReadInt(11020028),
            FlameDef = t.ReadInt(11020029),
            FlashDef = t.ReadInt(11020030),
        };
    }

    /// <summary>Sets the loaded element values and element ratios.</summary>
    public void OnCalculateElementsAtr(NetAttributeTable t)
    {
        // Key order is not uniform: attack and defence run flame, ice, flash here, while the caps
        // and extendElements start with ice. Match keys to fields one by one when editing.
        elementsAttribute = new NetElementsData
        {
            FlameAtk = t.ReadInt(11020009),
            IceAtk = t.ReadInt(11020010),
            FlashAtk = t.ReadInt(11020011),
            ChaosAtk = t.ReadInt(11020012),
            FlameDef = t.ReadInt(11020013),
            IceDef = t.ReadInt(11020014),
            FlashDef = t.ReadInt(11020015),
            ChaosDef = t.ReadInt(11020016),
            ElementsMitigate = t.ReadInt(11020006),
            IceDefMaxValue = t.ReadInt(11020022),
            FlameDefMaxValue = t.ReadInt(11020023),
            FlashDefMaxValue = t.ReadInt(11020024),
            ElementsMitigateMaxValue = t.ReadInt(11020017),
            IceDefFixedMaxValue = t.ReadInt(11020018),
            FlameDefFixedMaxValue = t.ReadInt(11020019),
            FlashDefFixedMaxValue = t.ReadInt(11020020),
            ElementsMitigateFixedMaxValue = t.ReadInt(11020021),
        };
        // Metal shares the ice key, and earth defence the chaos attack key.
        initAlterElementsAttribute = new NetAlterElementsCoefficient
        {
            AlterMetalAtk = t.ReadInt(11000011),
            AlterFlameAtk = t.ReadInt(11000012),
            AlterIceAtk = t.ReadInt(11000011),
            AlterFlashAtk = t.ReadInt(11000013),
            AlterChaosAtk = t.ReadInt(11000020),
            AlterAddGunDmgRatio = t.ReadInt(11000091),
            AlterAddBallisticDmgRatio = t.ReadInt(11000090),
            AlterElementsAtk = t.ReadInt(11020007),
            AlterFlameDef = t.ReadInt(11000016),
            AlterIceDef = t.ReadInt(11000017),
            AlterFlashDef = t.ReadInt(11000018),
            AlterChaosDef = t.ReadInt(11000019),
            AlterEarthDef = t.ReadInt(11000020),
        };
    }

    /// <summary>Sets the loaded special chances and zeroes their ratios.</summary>
    public void OnCalculateSpecialBasicAtr(NetAttributeTable t)
    {
        initSpecialBasicAttribute = new NetSpecialBasicAttribute
        {
            DoubleHitValue = t.ReadInt(11010024),
            VertigoValue = t.ReadInt(11010023),
            StrikeBackValue = t.ReadInt(11010025),
        };
        // No table key feeds these ratios. Clearing them keeps a ratio set before the load from
        // acting on the new chances, so such a ratio must be applied again afterwards.
        initAlterSpecialBasicAttribute = default;
    }

    // trunc((ratio + 10000) x 0.0001 x base), in double precision.
    private static long Basic(long ratio, long value) =>
        NetAttributeTable.ToLong((ratio + 10000) * RatioUnitExact * value);
}
