/*
 * Checks the operators of NetElementsData, where the right operand decides what `*` means: a
 * coefficient raises, a second element record overlays, and a skill block takes shares. Ratios
 * count in ten-thousandths, and fractional results are expected rounded up. The overlay depends on
 * a marker value that OnRestMaxValue writes into the fields and that means "keep the left one".
 * Unlike the combat record, lowering here has no floor at zero.
 */
using Morwen.Runtime.Battle.Attributes;

namespace Morwen.Tests.Battle.Attributes;

/// <summary>The element record: raising, lowering, the overlay and its unset marker.</summary>
public class ElementsOperatorTests
{
    /// <summary>
    /// The marker is a large ordinary integer, so it survives only as long as no arithmetic touches
    /// the field.
    /// </summary>
    private const int Unset = NetElementsData.InitMaxValue;

    /// <summary>
    /// Every attack starts at 100, so each result shows directly which ratios reached it. The four
    /// 1000 ratios are equal, and the result counts them: 140 for flame means four, 130 for ice and
    /// flash three.
    /// </summary>
    [Fact]
    public void Raising_adds_the_gun_ballistic_and_all_element_ratios_to_the_right_attacks()
    {
        var e = new NetElementsData
        {
            MetalAtk = 100,
            FlameAtk = 100,
            IceAtk = 100,
            FlashAtk = 100,
            ChaosAtk = 100,
            ElementsAtk = 100,
            EarthDef = 100,
            ElementsMitigate = 100,
            IceDefMaxValue = 100,
        };
        var c = new NetAlterElementsCoefficient
        {
            AlterFlameAtk = 1000,
            AlterAddGunDmgRatio = 1000,
            AlterAddBallisticDmgRatio = 1000,
            AlterElementsAtk = 1000,
            AlterEarthDef = 5000,
        };

        var r = e * c;

        Assert.Equal(100, r.MetalAtk); // metal takes only its own ratio
        Assert.Equal(140, r.FlameAtk); // own + gun + ballistic + all elements
        Assert.Equal((130, 130), (r.IceAtk, r.FlashAtk)); // gun + ballistic + all elements
        // Gun + ballistic only; 1 + 2000 ratio is just above 1.2 in single precision, so 120.000005 rounds up.
        Assert.Equal(121, r.ChaosAtk);
        Assert.Equal((110, 150), (r.ElementsAtk, r.EarthDef));
        Assert.Equal((100, 100), (r.ElementsMitigate, r.IceDefMaxValue));
    }

    /// <summary>
    /// The gun and ballistic ratios are left at zero here to isolate the all-element ratio: ice
    /// becomes 50 x 1.5 = 75 and chaos stays at 50.
    /// </summary>
    [Fact]
    public void Chaos_attack_ignores_the_all_element_ratio_that_raises_ice()
    {
        var e = new NetElementsData { ChaosAtk = 50, IceAtk = 50 };

        var r = e * new NetAlterElementsCoefficient { AlterElementsAtk = 5000 };

        Assert.Equal((50, 75), (r.ChaosAtk, r.IceAtk));
    }

    /// <summary>
    /// The shared ratios that raising adds are ignored here: ice loses only its own half, 100 x 0.5
    /// = 50, despite the gun and all-element ratios of 5000. A ratio of 15000 gives 1000 x (1 -
    /// 1.5) = -500.
    /// </summary>
    [Fact]
    public void Lowering_uses_only_each_fields_own_ratio_and_may_go_negative()
    {
        var e = new NetElementsData
        {
            FlameDef = 1000,
            IceAtk = 100,
            ElementsDef = 10,
            IceDefFixedMaxValue = 100,
        };
        var c = new NetAlterElementsCoefficient
        {
            AlterFlameDef = 15000,
            AlterIceAtk = 5000,
            AlterAddGunDmgRatio = 5000,
            AlterElementsAtk = 5000,
            AlterElementsDef = 2500,
        };

        var r = e - c;

        Assert.Equal(-500, r.FlameDef);
        Assert.Equal(50, r.IceAtk);
        Assert.Equal(8, r.ElementsDef); // 7.5 up
        Assert.Equal(100, r.IceDefFixedMaxValue);
    }

    /// <summary>
    /// An overlay starts from a fully unset record, and only the fields to be replaced are then
    /// written. Zero is a real value: IceDef goes from 9 to 0, so a default record used as an
    /// overlay would clear the left side.
    /// </summary>
    [Fact]
    public void The_overlay_keeps_the_left_field_only_where_the_right_one_is_unset()
    {
        var left = new NetElementsData
        {
            FlameAtk = 7,
            IceDef = 9,
            ElementsMitigateFixedMaxValue = 11,
        };
        var unset = NetElementsData.OnRestMaxValue(left);

        Assert.Equal(left, left * unset);

        var right = unset;
        right.IceDef = 0;
        var r = left * right;
        Assert.Equal((7, 0, 11), (r.FlameAtk, r.IceDef, r.ElementsMitigateFixedMaxValue));
    }

    /// <summary>
    /// The overlay recognises the marker only by its exact value. Two markers sum to 1,000,000,020,
    /// which no longer matches, so it replaces the 3 on the left. Overlay records must therefore be
    /// applied one at a time and not added together first.
    /// </summary>
    [Fact]
    public void Two_unset_records_add_up_to_an_ordinary_value_that_the_overlay_takes()
    {
        var unset = NetElementsData.OnRestMaxValue(default);
        Assert.Equal(Unset, unset.ElementsMitigateFixedMaxValue);
        Assert.Equal(Unset, unset.MetalAtk);

        var doubled = unset + unset;
        var r = new NetElementsData { ChaosDefMaxValue = 3 } * doubled;

        Assert.Equal(1_000_000_020, doubled.FlashDefFixedMaxValue);
        Assert.Equal(1_000_000_020, r.ChaosDefMaxValue);
    }

    /// <summary>
    /// The factor is ratio / 10000 without an added 1, so an attack with no ratio drops to 0, a
    /// ratio of 10000 keeps all 7, and 5000 turns 3.5 into 4.
    /// </summary>
    [Fact]
    public void A_skill_block_takes_pure_shares_of_the_five_attacks_and_leaves_defences()
    {
        var e = new NetElementsData
        {
            MetalAtk = 7,
            FlameAtk = 7,
            IceAtk = 7,
            FlashAtk = 7,
            ChaosAtk = 7,
            FlameDef = 7,
        };
        var s = new NetSkillBasicAttribute
        {
            AlterElementsAttribute = new() { AlterFlameAtk = 5000, AlterIceAtk = 10000 },
        };

        var r = e * s;

        Assert.Equal((0, 4, 7, 0, 0, 7), (r.MetalAtk, r.FlameAtk, r.IceAtk, r.FlashAtk, r.ChaosAtk, r.FlameDef));
    }
}
