using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;

namespace Morwen.Tests.Core.Events;

/// <summary>A fresh bus with its dispatch records, and the log of each test.</summary>
public abstract class EventBusFixture : IDisposable
{
    internal const NetEventType X = NetEventType.DuelChangeState;
    internal const NetEventType Y = NetEventType.GuideComplete;

    internal readonly LogCapture log = new();
    internal readonly List<string> calls = [];

    protected EventBusFixture()
    {
        CoreState.Reset();
        NetEventDispatcher.OnInit();
    }

    public void Dispose()
    {
        log.Dispose();
        CoreState.Reset();
    }

    /// <summary>A listener that notes its name when called.</summary>
    internal Action Named(string name) => () => calls.Add(name);
}
