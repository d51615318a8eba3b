using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Desktop.Platform;

/// <summary>
/// The on-screen panel of the simulated logins and payments. Questions may come from any thread; they are
/// shown one at a time, in the order asked, and each answer is given once, on the main thread, when the player
/// presses accept or refuse. Until the panel is attached to a scene the questions wait.
/// </summary>
public sealed class SimulationPanel : ISimulationPanel
{
    /// <summary>Above every view, wait view and the loading blocker.</summary>
    public const int SortingOrder = 5000;

    public const string ObjectName = "SimulationPanel";

    private readonly Queue<Question> waiting = new();
    private SimulationPanelView? view;
    private Question? shown;

    /// <summary>The title of the question on screen; null when none is.</summary>
    public string? ShownTitle => shown?.Title;

    /// <summary>Questions asked and not yet shown.</summary>
    public int Waiting
    {
        get
        {
            lock (waiting)
                return waiting.Count;
        }
    }

    public void Ask(string title, string detail, Action<bool> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        lock (waiting)
            waiting.Enqueue(new Question(title, detail, answer));
    }

    /// <summary>Builds the overlay under <paramref name="parent"/>, drawn by <paramref name="camera"/>; main thread.</summary>
    public void Attach(SceneObject parent, Camera camera)
    {
        if (view is not null && !view.IsDestroyed)
            return;
        view = SimulationPanelView.Build(this, parent, camera);
    }

    /// <summary>Shows the next question once none is on screen; the view calls it each frame.</summary>
    internal void Pump()
    {
        if (shown is not null || view is null)
            return;
        lock (waiting)
            if (!waiting.TryDequeue(out shown))
                return;
        view.Show(shown.Title, shown.Detail);
    }

    /// <summary>The player's press: hides the question and gives its answer, once.</summary>
    internal void Answer(bool ok)
    {
        if (shown is not { } question)
            return;
        shown = null;
        view?.Hide();
        question.Answer(ok);
    }

    private sealed record Question(string Title, string Detail, Action<bool> Answer);
}
