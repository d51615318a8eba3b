using Morwen.Engine.Diagnostics;

namespace Morwen.Desktop.Platform;

/// <summary>Asks the panel when there is one; without one the simulation goes ahead at once and says so in the log.</summary>
public sealed class SimulatedAnswers(ISimulationPanel? panel)
{
    public void Ask(string title, string detail, Action<bool> answer)
    {
        if (panel is not null)
        {
            panel.Ask(title, detail, answer);
            return;
        }
        Log.Info($"{title} (simulated, nothing is sent): {detail}; accepted");
        answer(true);
    }
}
