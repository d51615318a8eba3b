using Morwen.Runtime.Battle.Attributes;
using Id = Morwen.Runtime.Battle.Attributes.NetAttributeIdType;

namespace Morwen.Runtime.Battle.Entities;

// Reading and changing attributes by id. Reads go to the effective record of the id's kind; changes go to
// the derived layer of that kind. Ids that name no field read 0 and change nothing.
public partial class NetEntity
{
    /// <summary>The id's effective value; a base id runs the basic pass, an element id the element pass.</summary>
    public long GetAttributeValue(int attrId)
    {
        var id = (Id)attrId;
        switch (id)
        {
            case Id.Lv:
                return RealityLv;
            case Id.Hp:
                return Own?.RealityMaxHp ?? 0;
            case Id.Mp:
                return RealityMaxMp;
            case Id.EssenceNum:
                return EssenceNum;
            case Id.EssenceMaxNum:
                return EssenceMaxNum;
        }
        return ReadByKind(id, initial: false);
    }

    /// <summary>The id's value before the lowering ratios and without a pass; what conversion rules read.</summary>
    public long GetInitAttributeValue(int attrId)
    {
        var id = (Id)attrId;
        switch (id)
        {
            case Id.Lv:
                return RealityLv;
            case Id.Hp:
                return RealityInitMaxHp;
            case Id.Mp:
                return RealityInitMaxMp;
        }
        return ReadByKind(id, initial: true);
    }

    /// <summary>
    /// The id read from the record of its kind: statistics, ratios, element ratios, elements, else the basic
    /// values. <paramref name="initial"/> takes the statistics and elements before the lowering ratios. Only the
    /// record the id needs is computed.
    /// </summary>
    private long ReadByKind(Id id, bool initial)
    {
        long value;
        if (IsBattleDataId(id))
            NetAttributeFields.TryRead(initial ? RealityInitAttribute : RealityAttribute, id, out value);
        else if (IsCoefficientId(id))
            NetAttributeFields.TryRead(RealityAlterAttribute, id, out value);
        else if (IsElementsCoefficientId(id))
            NetAttributeFields.TryRead(RealityAlterElementsAttribute, id, out value);
        else if (IsElementsId(id))
            NetAttributeFields.TryRead(
                initial ? RealityInitElementsAttribute : RealityElementsAttribute,
                id,
                out value
            );
        else
            NetAttributeFields.TryRead(RealityBasicAttributeValue, id, out value);
        return value;
    }

    /// <summary>Adds to the derived layers: statistics and their ratios, then special, then elements and their ratios.</summary>
    public void OnChangeAttributeValue(int attrId, long value)
    {
        OnChangeBasicAttribute(attrId, value);
        OnChangeSpecialAttribute(attrId, value);
        OnChangeElementAttribute(attrId, value);
    }

    /// <summary>Adds to the derived statistics and their derived ratios; true when an id matched.</summary>
    public bool OnChangeBasicAttribute(int attrId, long value)
    {
        var id = (Id)attrId;
        var statistic = NetAttributeFields.TryAdd(ref conversionAttribute, id, value);
        var ratio = NetAttributeFields.TryAdd(ref conversionAlterAttribute, id, value);
        return statistic || ratio;
    }

    /// <summary>
    /// Special chances and switches have no derived layer: the effects that change them by id write their
    /// records directly, so an id change reaches nothing here. Always false.
    /// </summary>
    public bool OnChangeSpecialAttribute(int attrId, long value) => false;

    /// <summary>Adds to the derived element values and their derived ratios; true when an id matched.</summary>
    public bool OnChangeElementAttribute(int attrId, long value)
    {
        var id = (Id)attrId;
        var element = NetAttributeFields.TryAdd(ref conversionElements, id, value);
        var ratio = NetAttributeFields.TryAdd(ref conversionAlterElementsAttribute, id, value);
        return element || ratio;
    }

    private static bool IsBattleDataId(Id id) => NetAttributeFields.TryRead(default(ZuBattleData), id, out _);

    private static bool IsCoefficientId(Id id) =>
        NetAttributeFields.TryRead(default(NetAlterAttributeCoefficient), id, out _);

    private static bool IsElementsCoefficientId(Id id) =>
        NetAttributeFields.TryRead(default(NetAlterElementsCoefficient), id, out _);

    private static bool IsElementsId(Id id) => NetAttributeFields.TryRead(default(NetElementsData), id, out _);
}
