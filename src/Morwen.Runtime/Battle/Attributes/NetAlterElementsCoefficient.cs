/*
 * Holds ratio modifiers for element attacks and defences and gathers them by addition. The
 * operators of NetElementsData apply them: multiplying raises a record by these ratios,
 * subtracting lowers it, and the rounding happens there.
 */
namespace Morwen.Runtime.Battle.Attributes;

/// <summary>Ratio modifiers of a <see cref="NetElementsData"/>, in ten-thousandths.</summary>
public struct NetAlterElementsCoefficient
{
    public int AlterMetalAtk;
    public int AlterFlameAtk;
    public int AlterIceAtk;
    public int AlterFlashAtk;
    public int AlterChaosAtk;
    /// <summary>
    /// Kept apart from the attack ratios until NetElementsData is raised, where it joins flame,
    /// ice, flash and chaos but not metal; lowering ignores it.
    /// </summary>
    public int AlterAddGunDmgRatio;
    public int AlterAddBallisticDmgRatio;
    public int AlterElementsAtk;
    public int AlterFlameDef;
    public int AlterIceDef;
    public int AlterFlashDef;
    public int AlterChaosDef;
    public int AlterEarthDef;
    public int AlterElementsDef;

    /// <summary>
    /// Leaves the gun and ballistic ratios out of the attack ratios, unlike the sum of
    /// NetAlterAttributeCoefficient, so a chain a + b + c counts each ratio once: gun 100, 200 and
    /// 300 give 600.
    /// </summary>
    public static NetAlterElementsCoefficient operator +(
        NetAlterElementsCoefficient a,
        NetAlterElementsCoefficient b
    ) =>
        new()
        {
            AlterMetalAtk = a.AlterMetalAtk + b.AlterMetalAtk,
            AlterFlameAtk = a.AlterFlameAtk + b.AlterFlameAtk,
            AlterIceAtk = a.AlterIceAtk + b.AlterIceAtk,
            AlterFlashAtk = a.AlterFlashAtk + b.AlterFlashAtk,
            AlterChaosAtk = a.AlterChaosAtk + b.AlterChaosAtk,
            AlterAddGunDmgRatio = a.AlterAddGunDmgRatio + b.AlterAddGunDmgRatio,
            AlterAddBallisticDmgRatio = a.AlterAddBallisticDmgRatio + b.AlterAddBallisticDmgRatio,
            AlterElementsAtk = a.AlterElementsAtk + b.AlterElementsAtk,
            AlterFlameDef = a.AlterFlameDef + b.AlterFlameDef,
            AlterIceDef = a.AlterIceDef + b.AlterIceDef,
            AlterFlashDef = a.AlterFlashDef + b.AlterFlashDef,
            AlterChaosDef = a.AlterChaosDef + b.AlterChaosDef,
            AlterEarthDef = a.AlterEarthDef + b.AlterEarthDef,
            AlterElementsDef = a.AlterElementsDef + b.AlterElementsDef,
        };
}
