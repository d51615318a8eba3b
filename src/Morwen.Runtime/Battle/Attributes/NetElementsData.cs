using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using static Morwen.Runtime.Battle.Attributes.AttributeRounding;

namespace Morwen.Runtime.Battle.Attributes;

/// <summary>
/// Element attacks, defences and their caps. Defences, maxima and fixed maxima are reductions in
/// ten-thousandths. A field holding <see cref="InitMaxValue"/> counts as not given when overlaid.
/// </summary>
public struct NetElementsData
{
    /// <summary>The unset marker of the overlay.</summary>
    public const int InitMaxValue = 500000010;

    public int MetalAtk;
    public int FlameAtk;
    public int IceAtk;
    public int FlashAtk;
    public int ChaosAtk;
    public int FlameDef;
    public int IceDef;
    public int FlashDef;
    public int ChaosDef;
    public int EarthDef;
    public int ElementsDef;

    /// <summary>Ratio applied to the cure of element attacks.</summary>
    public int ElementsAtk;

    /// <summary>Added to every element defence.</summary>
    public int ElementsMitigate;
    public int IceDefMaxValue;
    public int FlashDefMaxValue;
    public int ChaosDefMaxValue;
    public int FlameDefMaxValue;
    public int ElementsMitigateMaxValue;
    public int IceDefFixedMaxValue;
    public int FlashDefFixedMaxValue;
    public int ChaosDefFixedMaxValue;
    public int FlameDefFixedMaxValue;
    public int ElementsMitigateFixedMaxValue;

    /// <summary>The number of fields; every operator walks them in declaration order.</summary>
    internal const int FieldCount = 23;

    /// <summary>A record with every field unset; the argument is not read.</summary>
    public static NetElementsData OnRestMaxValue(NetElementsData _)
    {
        var r = default(NetElementsData);
        var fields = r.AsSpan();
        fields.Fill(InitMaxValue);
        return r;
    }

    /// <summary>Field-wise sum, unset markers included (two markers make an ordinary value).</summary>
    public static NetElementsData operator +(NetElementsData a, NetElementsData b)
    {
        var r = a;
        var sum = r.AsSpan();
        var right = b.AsSpan();
        for (var i = 0; i < FieldCount; i++)
            sum[i] += right[i];
        return r;
    }

    /// <summary>Overlay: each field of <paramref name="b"/> replaces that of <paramref name="a"/> unless unset.</summary>
    public static NetElementsData operator *(NetElementsData a, NetElementsData b)
    {
        var r = a;
        var result = r.AsSpan();
        var over = b.AsSpan();
        for (var i = 0; i < FieldCount; i++)
            if (over[i] != InitMaxValue)
                result[i] = over[i];
        return r;
    }

    /// <summary>
    /// Raises by ratios, rounded up in single precision. Flame, ice and flash attacks also take the gun,
    /// ballistic and all-element ratios; chaos takes gun and ballistic only. Mitigation and caps pass through.
    /// </summary>
    public static NetElementsData operator *(NetElementsData e, NetAlterElementsCoefficient c)
    {
        var shared = c.AlterAddGunDmgRatio + c.AlterAddBallisticDmgRatio;
        var r = e;
        r.MetalAtk = RaiseUp(e.MetalAtk, c.AlterMetalAtk);
        r.FlameAtk = RaiseUp(e.FlameAtk, c.AlterFlameAtk + shared + c.AlterElementsAtk);
        r.IceAtk = RaiseUp(e.IceAtk, c.AlterIceAtk + shared + c.AlterElementsAtk);
        r.FlashAtk = RaiseUp(e.FlashAtk, c.AlterFlashAtk + shared + c.AlterElementsAtk);
        r.ChaosAtk = RaiseUp(e.ChaosAtk, c.AlterChaosAtk + shared);
        r.FlameDef = RaiseUp(e.FlameDef, c.AlterFlameDef);
        r.IceDef = RaiseUp(e.IceDef, c.AlterIceDef);
        r.FlashDef = RaiseUp(e.FlashDef, c.AlterFlashDef);
        r.ChaosDef = RaiseUp(e.ChaosDef, c.AlterChaosDef);
        r.EarthDef = RaiseUp(e.EarthDef, c.AlterEarthDef);
        r.ElementsDef = RaiseUp(e.ElementsDef, c.AlterElementsDef);
        r.ElementsAtk = RaiseUp(e.ElementsAtk, c.AlterElementsAtk);
        return r;
    }

    /// <summary>
    /// Lowers by each field's own ratio only, rounded up in single precision. The factor is not clamped, so a
    /// ratio above 10000 makes the field negative.
    /// </summary>
    public static NetElementsData operator -(NetElementsData e, NetAlterElementsCoefficient c)
    {
        var r = e;
        r.MetalAtk = ScaleUp(e.MetalAtk, UnclampedLowerFactor(c.AlterMetalAtk));
        r.FlameAtk = ScaleUp(e.FlameAtk, UnclampedLowerFactor(c.AlterFlameAtk));
        r.IceAtk = ScaleUp(e.IceAtk, UnclampedLowerFactor(c.AlterIceAtk));
        r.FlashAtk = ScaleUp(e.FlashAtk, UnclampedLowerFactor(c.AlterFlashAtk));
        r.ChaosAtk = ScaleUp(e.ChaosAtk, UnclampedLowerFactor(c.AlterChaosAtk));
        r.FlameDef = ScaleUp(e.FlameDef, UnclampedLowerFactor(c.AlterFlameDef));
        r.IceDef = ScaleUp(e.IceDef, UnclampedLowerFactor(c.AlterIceDef));
        r.FlashDef = ScaleUp(e.FlashDef, UnclampedLowerFactor(c.AlterFlashDef));
        r.ChaosDef = ScaleUp(e.ChaosDef, UnclampedLowerFactor(c.AlterChaosDef));
        r.EarthDef = ScaleUp(e.EarthDef, UnclampedLowerFactor(c.AlterEarthDef));
        r.ElementsDef = ScaleUp(e.ElementsDef, UnclampedLowerFactor(c.AlterElementsDef));
        r.ElementsAtk = ScaleUp(e.ElementsAtk, UnclampedLowerFactor(c.AlterElementsAtk));
        return r;
    }

    /// <summary>The 23 fields as one span, in declaration order (the record is laid out sequentially).</summary>
    [UnscopedRef]
    internal Span<int> AsSpan() => MemoryMarshal.CreateSpan(ref MetalAtk, FieldCount);
}
