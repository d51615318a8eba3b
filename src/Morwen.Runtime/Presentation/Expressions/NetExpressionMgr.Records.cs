using Morwen.Engine.Scene;

namespace Morwen.Runtime.Presentation.Expressions;

// The records a handle keeps of what it spawned and what it still waits for.
public sealed partial class NetExpressionMgr
{
    /// <summary>One spawned effect or sound: the id it was loaded with, the instance, and its expression's UID.</summary>
    public readonly record struct PamerData(int id, Component effect, long expressionId);

    /// <summary>A pending timer of a handle; <see cref="AutoPush"/> runs it once before it is cancelled.</summary>
    public readonly record struct TimingMsg(int Index, bool AutoPush);
}
