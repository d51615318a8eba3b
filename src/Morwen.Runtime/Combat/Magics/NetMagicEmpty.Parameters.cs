using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;

namespace Morwen.Runtime.Combat.Magics;

// Working parameters: the row's five values with the store's replacements and boosts, times the floors.
public abstract partial class NetMagicEmpty
{
    /// <summary>Ten-thousandths to a fraction.</summary>
    private const double RatioUnit = 0.0001;

    private Action<NetUnit, long>? updateExtraValue;

    /// <summary>Computes <see cref="ExtendData"/> from the row and the owner's store under <see cref="MagicId"/>.</summary>
    public void OnInitExtendData()
    {
        if (MagicDeploy is not { } row)
            return;
        var tools = BuffMgr?.Tools;
        // The reads run in this order because each spends one use of a counted entry.
        var boostOne = Read(tools, ExtraType.MagicExtendOneValue);
        var boostTwo = Read(tools, ExtraType.MagicExtendTwoValue);
        var boostFour = Read(tools, ExtraType.MagicExtendFourValue);
        var boostFive = Read(tools, ExtraType.MagicExtendFiveValue);
        var boostThree = Read(tools, ExtraType.MagicExtendThreeValue);
        var replaceOne = Read(tools, ExtraType.ReplaceExtendOneValue);
        var replaceTwo = Read(tools, ExtraType.ReplaceExtendTwoValue);
        var replaceFour = Read(tools, ExtraType.ReplaceExtendFourValue);
        var replaceFive = Read(tools, ExtraType.ReplaceExtendFiveValue);
        var replaceThree = Read(tools, ExtraType.ReplaceExtendThreeValue);
        var values = row.Attribute;
        ExtendData = new MagicExtend(
            Param3: Extend(values.Param3, replaceThree, boostThree),
            Param4: Extend(values.Param4, replaceFour, boostFour),
            Param5: Extend(values.Param5, replaceFive, boostFive),
            MaxAttribute: Extend(values.MaxAttribute, replaceTwo, boostTwo),
            AttributeValue: Extend(values.AttributeValue, replaceOne, boostOne)
        );
    }

    /// <summary>Sets the floors and recomputes the parameters.</summary>
    public void OnMagicExtend(int floors)
    {
        ExtendFloors = floors;
        OnInitExtendData();
    }

    /// <summary>Listens for recomputation requests on the owner.</summary>
    public void OnBindingEvent()
    {
        updateExtraValue ??= UpdateExtraValue;
        NetUnitDispatcher.AddListener(Master, ZuUnitEventType.UpdateMagicExtraValue, updateExtraValue);
    }

    public void OnCleanEvent() =>
        NetUnitDispatcher.RemoveListener(Master, ZuUnitEventType.UpdateMagicExtraValue, updateExtraValue);

    /// <summary>Recomputes the parameters when the request names this magic's row.</summary>
    /// <remarks>What was already applied stays recorded as it was, so the exit still takes back that.</remarks>
    public void UpdateExtraValue(NetUnit unit, long magicId)
    {
        if (magicId == MagicId)
            OnInitExtendData();
    }

    private long Read(NetBuffTools? tools, ExtraType type) => tools?.OnGetExtraParam(MagicId, type) ?? 0;

    /// <summary>floors x trunc((1 + boost) x value), value the replacement when above 0, else the row's.</summary>
    private long Extend(long row, long replacement, long boost)
    {
        var product = (1 + boost * RatioUnit) * (replacement > 0 ? replacement : row);
        return ExtendFloors * ToInt64(product);
    }

    /// <summary>Truncation toward zero; an infinite or out-of-range product gives the smallest value.</summary>
    private static long ToInt64(double value) =>
        double.IsNaN(value) || value >= 9.2233720368547758E18 || value < -9.2233720368547758E18
            ? long.MinValue
            : (long)value;
}
