using Morwen.Runtime.Battle.Events;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Battle.Events;

/// <summary>A fresh game whose unit bus has its buffers, two units, and the calls their listeners note.</summary>
public abstract class UnitBusFixture : IDisposable
{
    internal const ZuUnitEventType X = ZuUnitEventType.HitTarget;
    internal const ZuUnitEventType Y = ZuUnitEventType.CheckMasterBuff;

    internal readonly TestGame game = TestGame.Start();
    internal readonly List<string> calls = [];
    internal readonly TestUnit a = new(101);
    internal readonly TestUnit b = new(202);

    protected UnitBusFixture() => NetUnitDispatcher.OnInit();

    internal LogCapture log => game.Logged;

    public void Dispose() => game.Dispose();

    /// <summary>A listener that notes its name and the unit it was called for.</summary>
    internal Action<TestUnit> Named(string name) => unit => calls.Add($"{name}@{unit.NetId}");

    internal sealed class TestUnit(long netId) : IUnitEventTarget
    {
        public long NetId { get; } = netId;
        public bool IsDestroyed { get; set; }
    }
}
