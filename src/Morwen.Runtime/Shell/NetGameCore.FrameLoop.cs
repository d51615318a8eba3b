using Morwen.Engine.Input;
using Morwen.Engine.Timing;
using Morwen.Runtime.Core.Events;

namespace Morwen.Runtime.Shell;

// The per-frame step: what the game server sent, timers, then one queued asset creation, then the back key.
public sealed partial class NetGameCore
{
    // The managers are made at start-up and live for the process, so the step does not test them.
    protected override void Update()
    {
        ClientAgent!.Update();
        TimerAgent!.OnUpdate();
        ExplorerMgr!.OnCreateAsset();
        if (GameLoop.Current.InputState.WentDown(Key.Escape))
            NetEventDispatcher.Dispatch<object?>(NetEventType.InitiativeExit, null);
    }
}
