using Morwen.Engine.Input;
using Morwen.Engine.Timing;
using Morwen.Engine.UI.Controls;
using Morwen.Engine.UI.Events;
using Morwen.Runtime.Core.Events;

namespace Morwen.Runtime.Shell;

// The per-frame step: what the game server sent, timers, one queued asset creation, the battles, then the back key.
public sealed partial class NetGameCore
{
    // A text field that was being edited as the last frame ended takes this frame's Escape to give its edit up
    // (the UI input hands it the key before any update runs); the windows do not hear it as the back key.
    private bool textFieldHadKeys;

    // The managers are made at start-up and live for the process, so the step does not test them.
    protected override void Update()
    {
        ClientAgent!.Update();
        TimerAgent!.OnUpdate();
        ExplorerMgr!.OnCreateAsset();
        BattleController!.OnUpdate();
        if (GameLoop.Current.InputState.WentDown(Key.Escape) && !textFieldHadKeys)
            NetEventDispatcher.Dispatch<object?>(NetEventType.InitiativeExit, null);
    }

    /// <summary>The late pass: the battles' late step; then who holds the keys for the next frame's back key.</summary>
    protected override void LateUpdate()
    {
        BattleController!.OnLateUpdate();
        textFieldHadKeys = UiInput.Of(SceneObject.World).Selected?.GetComponent<InputField>() is { IsFocused: true };
    }
}
