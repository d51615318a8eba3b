using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Presentation.Camera;

namespace Morwen.Runtime.Battle.Agent;

// What the unit components and the battle camera reach through their unit's battle: the timers, the floating
// numbers and the camera binding.
public sealed partial class NetBattleAgent : IBattleTimers, IBattleHitDisplay, ICameraBattle
{
    /// <summary>The camera following a unit of this battle; set by that camera when it binds.</summary>
    public NetCamController? CamController { get; set; }

    /// <summary>Life queues its floating texts here, under the same gates as a script's numbers.</summary>
    public void ShowHitResult(NetUnit unit, string text, ZuHitDisplayKind kind, string color, string outlineColor) =>
        OnToDisplayHitResult(unit.NetId, text, (int)kind, color, outlineColor);
}
