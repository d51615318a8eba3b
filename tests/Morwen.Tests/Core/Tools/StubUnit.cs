using Morwen.Runtime.Core.Camps;

namespace Morwen.Tests.Core.Tools;

/// <summary>A combatant with only what the camp and distance rules read.</summary>
public sealed class StubUnit(ZuCamp camp, ZuUnitSelectMask selectMask = ZuUnitSelectMask.None, bool isPlayer = false)
    : ICampUnit
{
    public ZuCamp Camp { get; } = camp;
    public ZuUnitSelectMask SelectMask { get; } = selectMask;
    public bool IsPlayer { get; } = isPlayer;
    public Vector3 NetPosition { get; set; }
    public bool IsDestroyed { get; set; }
}
