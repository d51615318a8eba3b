namespace Morwen.Desktop.Platform;

/// <summary>
/// Where the desktop's stand-ins ask the player about a simulated login or payment. It says on screen that
/// nothing is real and answers on the main thread: true for go ahead, false for cancel.
/// </summary>
public interface ISimulationPanel
{
    void Ask(string title, string detail, Action<bool> answer);
}
