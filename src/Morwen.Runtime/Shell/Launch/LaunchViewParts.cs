using System.Collections;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;

namespace Morwen.Runtime.Shell.Launch;

/// <summary>What the launch and update views' controllers both do to their panels and routines.</summary>
internal static class LaunchViewParts
{
    /// <summary>Shows a panel, taking the pointer, or hides it and lets the pointer through.</summary>
    public static void Show(CanvasGroup? group, bool shown)
    {
        if (group is null)
            return;
        group.Alpha = shown ? 1 : 0;
        group.BlocksRaycasts = shown;
        group.Interactable = shown;
    }

    /// <summary>Runs <paramref name="body"/> as a routine that ends with <paramref name="owner"/>.</summary>
    public static Routine StartOn(SceneObject owner, IEnumerator body) => GameLoop.Current.Routines.Start(body, owner);

    /// <summary>Starts <paramref name="body"/> and waits, inside another routine, until it has ended.</summary>
    public static WaitUntil Nested(SceneObject owner, IEnumerator body)
    {
        var routine = StartOn(owner, body);
        return new WaitUntil(() => !routine.IsRunning);
    }
}
