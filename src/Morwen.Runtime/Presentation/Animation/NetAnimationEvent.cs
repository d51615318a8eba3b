using Morwen.Engine.Scene;
using Morwen.Lua;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting;

namespace Morwen.Runtime.Presentation.Animation;

/// <summary>
/// Forwards a model's clip events to the scripts: each fills the shared animation table and raises the
/// animation notice with it. The table is reused, so a value left by an earlier event stays for a later
/// event that carries none.
/// </summary>
public sealed class NetAnimationEvent : Component
{
    public const string TypeKey = "Type";
    public const string ValueKey = "Value";
    public const string RootKey = "Root";

    /// <summary>Events are forwarded only while set.</summary>
    public bool Notice;

    public Transform? mTransform;

    protected override void Awake() => mTransform = Transform;

    public void OnNoneEvent()
    {
        if (Fill(AnimationEventKind.None) is { } table)
            NetEventDispatcher.Dispatch(NetEventType.AnimationEventNotice, table);
    }

    public void OnIntEvent(int value) => Send(AnimationEventKind.Int, value);

    public void OnFloatEvent(float value) => Send(AnimationEventKind.Float, value);

    public void OnStringEvent(string value) => Send(AnimationEventKind.String, value);

    private void Send(AnimationEventKind kind, object value)
    {
        if (Fill(kind) is not { } table)
            return;
        table.Set(ValueKey, value);
        NetEngineTools.Msg = table;
        NetEventDispatcher.Dispatch(NetEventType.AnimationEventNotice, table);
    }

    private LuaTable? Fill(AnimationEventKind kind)
    {
        if (!Notice || NetDataMgr.Instance.AnimationData is not { } table)
            return null;
        table.Set(TypeKey, (int)kind);
        table.Set(RootKey, mTransform);
        return table;
    }
}
