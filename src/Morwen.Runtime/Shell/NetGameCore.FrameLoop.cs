using Morwen.Engine.Input;
using Morwen.Engine.Timing;
using Morwen.Runtime.Core.Events;

namespace Morwen.Runtime.Shell;

// The per-frame step: what the game server sent, timers, one queued asset creation, the battles, then the back key.
public sealed partial class NetGameCore
{
    // The managers are made at start-up and live for the process, so the step does not test them.
    protected override void Update()
    {
        ClientAgent!.Update();
        TimerAgent!.OnUpdate();
        ExplorerMgr!.OnCreateAsset();
        BattleController!.OnUpdate();
        if (GameLoop.Current.InputState.WentDown(Key.Escape))
            NetEventDispatcher.Dispatch<object?>(NetEventType.InitiativeExit, null);
    }

    /// <summary>The late pass: only the battles' late step.</summary>
    protected override void LateUpdate() => BattleController!.OnLateUpdate();
}
