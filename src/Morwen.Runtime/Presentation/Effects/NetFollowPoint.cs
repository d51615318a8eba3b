using Morwen.Engine.Rendering.Lines;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core;

namespace Morwen.Runtime.Presentation.Effects;

/// <summary>A line whose start follows a named node under the slot the effect was handed out for.</summary>
public sealed class NetFollowPoint : NetEffectTools
{
    /// <summary>Name of the node under the slot that the line starts at; authored.</summary>
    public string slotName = "";

    public LineRenderer? line;

    /// <summary>The node that marks the line's start; authored.</summary>
    public Transform? startPoint;

    public Transform? slotPoint { get; private set; }

    /// <summary>Finds the followed node under <paramref name="slot"/>; the pool passes none, so its effects stay put.</summary>
    public override void OnReset(int effect, Transform? slot)
    {
        if (line is null || startPoint is null)
            return;
        IsReset = true;
        slotPoint = slot is null ? null : NetEngineTools.FindTransformByName(slotName, slot);
        OnUpdate();
    }

    public override void OnUpdate()
    {
        if (!EngineObject.IsAlive(slotPoint) || startPoint is null || line is null)
            return;
        startPoint.Position = slotPoint.Position;
        line.SetPosition(0, startPoint.LocalPosition);
    }
}
