using Morwen.Runtime.Battle.Units;
using Morwen.Tests.Battle.Units;

namespace Morwen.Tests.BattleRoad;

// A hit settled in a component's step calls scripts, and a script may withdraw the stepping unit itself.
public sealed class UnitStepTests : IDisposable
{
    private readonly UnitWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Recycles its own unit from its step, as a script's withdrawal does.</summary>
    private sealed class Withdrawing : NetCustomBase
    {
        public override void OnAwake(NetUnit own)
        {
            IsUpdate = IsLateUpdate = true;
            base.OnAwake(own);
        }

        public override void OnUpdate() => Own!.OnActive();

        public override void OnLateUpdate() => Own!.OnActive();
    }

    private sealed class Counting : NetCustomBase
    {
        public int Steps;

        public override void OnAwake(NetUnit own)
        {
            IsUpdate = IsLateUpdate = true;
            base.OnAwake(own);
        }

        public override void OnUpdate() => Steps++;

        public override void OnLateUpdate() => Steps++;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_unit_withdrawn_by_one_of_its_own_steps_ends_the_walk_without_stepping_the_rest(bool late)
    {
        var unit = world.Spawn(1);
        unit.AddCustomComponent<Withdrawing>();
        var after = unit.AddCustomComponent<Counting>()!;

        if (late)
            unit.OnLateUpdate();
        else
            unit.OnUpdate();

        Assert.Equal(0, after.Steps);
        Assert.False(unit.isRest);
    }
}
