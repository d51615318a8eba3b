/*
 * Registers conversions between two attributes of the owner, A and B, in stores on its battle
 * entity, and takes them back at exit. Each enter method finds the entity, fixes the ids, adds its
 * parameters to running sums in AlterAttribute and hands the same amounts to a store helper; the
 * matching exit hands over the negated sums. Contributions to the same store entry add up, so an
 * exit has to subtract its own sums rather than clear the entry. The moving conversion also lowers
 * A through OnChangeConvertAttribute.
 */
using Morwen.Runtime.Battle.Entities;
using static Morwen.Runtime.Combat.Magics.MagicUnit;

namespace Morwen.Runtime.Combat.Magics;

// The four conversion kinds. A and B (and the caster of the displacement) are taken at the first
// activation and kept until the exit, so a later change of the parameters cannot send the exit elsewhere.
public sealed partial class NetSwicthAttributeMagic
{
    private int sourceId;
    private int targetId;
    /// <summary>
    /// Key of the displacement entry; 0 without a caster, so casterless displacements of the same A
    /// share one entry.
    /// </summary>
    private long casterNetId;
    /// <summary>
    /// Set only after an activation found the entity; the exits test it, so without such an
    /// activation they subtract nothing.
    /// </summary>
    private bool idsTaken;

    private void TakeIds()
    {
        if (idsTaken)
            return;
        sourceId = Low32(ExtendData.AttributeValue);
        targetId = Low32(ExtendData.MaxAttribute);
        casterNetId = AdditionMaster?.NetId ?? 0;
        idsTaken = true;
    }

    /// <summary>B gains P3 ten-thousandths of A.</summary>
    private void EnterSwicthAttributeRatio()
    {
        if (EntityOf(Master) is not { } entity)
            return;
        TakeIds();
        // AlterAttack serves as the running total of P3 here: two activations with P3 = 500 leave
        // 1000 in it and add 1000 to the store, and the exit then adds -1000.
        AlterAttribute.AlterAttack += ExtendData.Param3;
        entity.SubjoinRatioAttribute = OnConversionAttributeValue(
            entity.SubjoinRatioAttribute,
            sourceId,
            targetId,
            ExtendData.Param3
        );
    }

    private void ExitSwicthAttributeRatio()
    {
        if (!idsTaken || EntityOf(Master) is not { } entity)
            return;
        entity.SubjoinRatioAttribute = OnConversionAttributeValue(
            entity.SubjoinRatioAttribute,
            sourceId,
            targetId,
            -AlterAttribute.AlterAttack
        );
    }

    /// <summary>B gains A x P4 / P3, capped at P5.</summary>
    private void EnterSwicthAttributeValue()
    {
        if (EntityOf(Master) is not { } entity)
            return;
        TakeIds();
        var data = ExtendData;
        // Three sums mirror the three record fields. With P3 = 100, P4 = 5 and P5 = 50, two
        // activations give 10 / 200 and a cap of 100: the ratio stays 1 / 20 while the cap
        // doubles.
        AlterAttribute.AlterAttack += data.Param4;
        AlterAttribute.AlterDefense += data.Param5;
        AlterAttribute.AlterComLongNum += data.Param3;
        entity.ConversionValueAttribute = OnConversionTwoAttributeValue(
            entity.ConversionValueAttribute,
            sourceId,
            targetId,
            data.Param3,
            data.Param4,
            data.Param5
        );
    }

    private void ExitSwicthAttributeValue()
    {
        if (!idsTaken || EntityOf(Master) is not { } entity)
            return;
        // The argument order is denominator, numerator, cap, as on entering; swapping them would
        // leave a remainder in the record.
        entity.ConversionValueAttribute = OnConversionTwoAttributeValue(
            entity.ConversionValueAttribute,
            sourceId,
            targetId,
            -AlterAttribute.AlterComLongNum,
            -AlterAttribute.AlterAttack,
            -AlterAttribute.AlterDefense
        );
    }

    /// <summary>Registers P3 under the caster; no battle computation reads this store.</summary>
    private void EnterDisplaceAttributeValue()
    {
        if (EntityOf(Master) is not { } entity)
            return;
        TakeIds();
        AlterAttribute.AlterAttack += ExtendData.Param3;
        entity.DisplaceValueAttribute = OnConversionThreeAttributeValue(
            entity.DisplaceValueAttribute,
            sourceId,
            targetId,
            ExtendData.Param3
        );
    }

    private void ExitDisplaceAttributeValue()
    {
        if (!idsTaken || EntityOf(Master) is not { } entity)
            return;
        entity.DisplaceValueAttribute = OnConversionThreeAttributeValue(
            entity.DisplaceValueAttribute,
            sourceId,
            targetId,
            -AlterAttribute.AlterAttack
        );
    }

    /// <summary>B gains P3 ten-thousandths of A, and A is lowered by the same ratio: a share of A moves to B.</summary>
    private void EnterConvertAttributeRatio()
    {
        if (EntityOf(Master) is not { } entity)
            return;
        TakeIds();
        AlterAttribute.AlterAttack += ExtendData.Param3;
        // A's reduction and B's gain take the same P3, so both sides have to change together: P3 =
        // 2000 lowers A and raises B by 2000 ten-thousandths of A.
        OnChangeConvertAttribute((Battle.Attributes.NetAttributeIdType)sourceId, Low32(ExtendData.Param3), 1);
        entity.ConversionRatioAttribute = OnConversionAttributeValue(
            entity.ConversionRatioAttribute,
            sourceId,
            targetId,
            ExtendData.Param3
        );
    }

    private void ExitConvertAttributeRatio()
    {
        if (!idsTaken || EntityOf(Master) is not { } entity)
            return;
        // Passes the total of all activations, since this runs once for them all. For Hp, Mp and
        // MpToHp the ratio is ignored and the amount recorded for the host is taken back.
        OnChangeConvertAttribute((Battle.Attributes.NetAttributeIdType)sourceId, Low32(AlterAttribute.AlterAttack), -1);
        entity.ConversionRatioAttribute = OnConversionAttributeValue(
            entity.ConversionRatioAttribute,
            sourceId,
            targetId,
            -AlterAttribute.AlterAttack
        );
    }

    /// <summary>The store with <c>ConvData[sourceId][attrId]</c> raised by value; missing maps are made.</summary>
    public NetConversionAttribute OnConversionAttributeValue(
        NetConversionAttribute? data,
        int sourceId,
        int attrId,
        long value
    )
    {
        // The store may be created here, so callers must assign the returned object back to the
        // entity.
        data ??= new NetConversionAttribute();
        data.ConvData ??= new();
        if (!data.ConvData.TryGetValue(sourceId, out var inner) || inner is null)
        {
            inner = new();
            data.ConvData[sourceId] = inner;
        }
        // A missing entry counts as 0. A negative value undoes an earlier one, and an entry that
        // returns to 0 stays in the map.
        inner[attrId] = (inner.TryGetValue(attrId, out var old) ? old : 0) + value;
        return data;
    }

    /// <summary>The store with the fraction record of (sourceId, attrId) raised field by field.</summary>
    public NetConversionAttribute OnConversionTwoAttributeValue(
        NetConversionAttribute? data,
        int sourceId,
        int attrId,
        long denominator,
        long molecule,
        long maxValue
    )
    {
        data ??= new NetConversionAttribute();
        data.ConvTwoData ??= new();
        if (!data.ConvTwoData.TryGetValue(sourceId, out var inner) || inner is null)
        {
            inner = new();
            data.ConvTwoData[sourceId] = inner;
        }
        // A missing pair yields a default record whose fields start at zero; the assignment after
        // the sums is what stores it.
        inner.TryGetValue(attrId, out var value);
        value.MaxValue += maxValue;
        value.Molecule += molecule;
        value.Denominator += denominator;
        inner[attrId] = value;
        return data;
    }

    /// <summary>The store with the entry of (sourceId, caster) pointing at attrId and raised by value.</summary>
    public NetConversionAttribute OnConversionThreeAttributeValue(
        NetConversionAttribute? data,
        int sourceId,
        int attrId,
        long value
    )
    {
        data ??= new NetConversionAttribute();
        data.ConvThreeData ??= new();
        if (!data.ConvThreeData.TryGetValue(sourceId, out var inner) || inner is null)
        {
            inner = new();
            data.ConvThreeData[sourceId] = inner;
        }
        // The key comes from the field, not a parameter, so TakeIds must have run before this
        // call.
        inner.TryGetValue(casterNetId, out var old);
        // One entry holds a single target: the latest call sets it, while the values of all calls
        // add up.
        inner[casterNetId] = new NetGatherBasicAttribute { AttrToId = attrId, AttrToValue = old.AttrToValue + value };
        return data;
    }
}
