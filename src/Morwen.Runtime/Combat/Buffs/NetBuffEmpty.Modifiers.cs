/*
 * Works out an application's delay, duration, stack limit and expression when OnInt calls it,
 * after row, id, owner and caster are set. Row values come first, then flat modifiers from the
 * owner's store and from a different caster's; the summed ratio scales the duration last.
 */
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;

namespace Morwen.Runtime.Combat.Buffs;

// Delay, duration, stack limit and expression after the modifiers of owner and caster.
public sealed partial class NetBuffEmpty
{
    private const float RatioUnit = 0.0001f;

    private void OnCalculateExtraParam()
    {
        if (data is not { } row)
            return;
        Delay = row.Delay;
        OnUpSuperposition(row.SuperpositionCount);
        Duration = row.Duration;
        var own = buffMgr?.Tools;
        Delay += (int)Read(own, ExtraType.Delay);
        Duration += (int)Read(own, ExtraType.Duration);
        var ratio = Read(own, ExtraType.DurationRatio);
        var expression = Read(own, ExtraType.BuffResId);
        // A self-cast buff skips this, or the same store would count twice.
        if (AdditionMaster is { } caster && Master is { } owner && caster.NetId != owner.NetId)
        {
            var from = ToolsOf(caster);
            Duration += (int)Read(from, ExtraType.Duration);
            ratio += Read(from, ExtraType.DurationRatio);
            Delay += (int)Read(from, ExtraType.Delay);
            // Replaces rather than adds: a caster's 0 drops the owner's expression, and the row's
            // is used.
            expression = Read(from, ExtraType.BuffResId);
        }
        // Ratios are ten-thousandths: 2000 ms with a summed ratio of 2500 gives 1.25 * 2000 = 2500
        // ms; fractions round up.
        Duration = (int)MathF.Ceiling((ratio * RatioUnit + 1f) * Duration);
        ResId = expression > 0 ? (int)expression : row.Expression;
    }

    /// <summary>The stack limit: the row's plus the modifier under the displaced id, from the caster's store.</summary>
    private void OnUpSuperposition(int count)
    {
        Superposition = count;
        var tools = AdditionMaster is { } caster ? ToolsOf(caster) : buffMgr?.Tools;
        var displaced = Read(tools, ExtraType.DisplaceSuperposition);
        // Without a positive displaced id, the lookup uses this buff's own.
        Superposition += (int)(tools?.OnGetExtraParam(displaced > 0 ? displaced : Id, ExtraType.Superposition) ?? 0);
    }

    private long Read(NetBuffTools? tools, ExtraType type) => tools?.OnGetExtraParam(Id, type) ?? 0;

    private static NetBuffTools? ToolsOf(Battle.Units.NetUnit unit) => unit.GetCustomComponent<NetBuffMgr>()?.Tools;
}
