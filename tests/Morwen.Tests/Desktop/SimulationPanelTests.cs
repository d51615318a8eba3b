/*
 * Drives a SimulationPanel attached under a ViewRoot object and checks how questions reach the
 * screen and how their answers come back. The tests queue questions through Ask, step the game so
 * that one is shown, and then read the scene texts or invoke a button's Clicked event. The answers
 * list records each callback's result with the thread it ran on.
 */
using Morwen.Desktop.Platform;
using Morwen.Engine.Rendering;
using Morwen.Engine.UI.Controls;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Desktop;

public sealed class SimulationPanelTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();
    private readonly SimulationPanel panel = new();
    private readonly List<(bool Ok, int Thread)> answers = [];

    public SimulationPanelTests()
    {
        var camera = game.Create<Camera>("UICamera");
        panel.Attach(game.Create("ViewRoot"), camera);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Invoking Clicked goes straight to its handlers, so the check that the button is active in
    /// the hierarchy stands for the user being able to press it.
    /// </summary>
    private void Press(string button)
    {
        var found = game.World.Find($"ViewRoot/{SimulationPanel.ObjectName}/Screen/Card/{button}");
        Assert.NotNull(found);
        Assert.True(found!.ActiveInHierarchy, $"{button} is not on screen");
        found.GetComponent<Button>()!.Clicked.Invoke();
    }

    /// <summary>
    /// Waits until Ask has returned, not until the question is answered, so two calls in a row
    /// queue their questions in the order written.
    /// </summary>
    private void AskFromWorker(string title) =>
        Task.Run(() => panel.Ask(title, "nothing is sent", ok => answers.Add((ok, Environment.CurrentManagedThreadId))))
            .Wait();

    [Fact]
    public void Questions_from_other_threads_are_shown_in_turn_and_answered_once_each_on_the_main_thread()
    {
        var main = Environment.CurrentManagedThreadId;
        AskFromWorker("login");
        AskFromWorker("payment");
        Assert.Null(panel.ShownTitle);

        game.Step();
        Assert.Equal("login", panel.ShownTitle);
        Press("Accept");
        Assert.Equal([(true, main)], answers);
        Assert.Null(panel.ShownTitle);

        game.Step();
        Assert.Equal("payment", panel.ShownTitle);
        Press("Refuse");
        // Refusing the last question switches off the Screen object itself, which the path lookup
        // still finds while inactive.
        var screen = game.World.Find($"ViewRoot/{SimulationPanel.ObjectName}/Screen")!;
        Assert.False(screen.ActiveSelf);
        // A second press on a hidden panel answers nothing.
        screen.GetComponentInChildren<Button>(includeInactive: true)!.Clicked.Invoke();

        Assert.Equal([(true, main), (false, main)], answers);
        Assert.Equal(0, panel.Waiting);
    }

    [Fact]
    public void The_panel_says_the_question_and_that_it_is_simulated()
    {
        panel.Ask("Simulated payment", "order-7. No money moves.", _ => { });
        game.Step();

        var texts = new List<Morwen.Engine.Text.UiText>();
        game.World.Find($"ViewRoot/{SimulationPanel.ObjectName}")!.GetComponentsInChildren(texts);
        var shown = string.Join(" | ", texts.ConvertAll(t => t.Text));
        Assert.Contains("Simulated payment", shown);
        Assert.Contains("order-7", shown);
        Assert.Contains("nothing is sent", shown);
    }
}
