using Morwen.Runtime.Core.Events;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Core.Events;

/// <summary>A fresh game whose bus has its dispatch records, and the calls its listeners note.</summary>
public abstract class EventBusFixture : IDisposable
{
    internal const NetEventType X = NetEventType.DuelChangeState;
    internal const NetEventType Y = NetEventType.GuideComplete;

    internal readonly TestGame game = TestGame.Start();
    internal readonly List<string> calls = [];

    protected EventBusFixture() => NetEventDispatcher.OnInit();

    internal LogCapture log => game.Logged;

    public void Dispose() => game.Dispose();

    /// <summary>A listener that notes its name when called.</summary>
    internal Action Named(string name) => () => calls.Add(name);
}
