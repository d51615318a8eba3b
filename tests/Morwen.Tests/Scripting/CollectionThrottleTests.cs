namespace Morwen.Tests.Scripting;

public sealed class CollectionThrottleTests
{
    /// <summary>Frames of a quarter second, so that times land exactly on the stepped real clock.</summary>
    private const float Step = 0.25f;

    [Fact]
    public void A_boot_lets_the_next_request_collect_and_then_requests_wait_thirty_seconds()
    {
        using var scope = new ScriptHostScope(SampleModules.Both(), Step);
        scope.Boot();

        // A window unloaded 2 s after the boot collects; the periodic request 3 s later does not.
        scope.Game.Step(2f);
        scope.Host.OnFullGameGc();
        Assert.Equal(2f, scope.Host.FullTime);
        scope.Game.Step(3f);
        Assert.True(scope.Host.OnFullLuaGc());
        Assert.Equal(2f, scope.Host.FullTime);

        // Exactly 30 s after is not enough; a little more is.
        scope.Game.Step(27f);
        scope.Host.UnAsset();
        Assert.Equal(2f, scope.Host.FullTime);
        scope.Game.Step(Step);
        scope.Host.UnAsset();
        Assert.Equal(32.25f, scope.Host.FullTime);
    }

    [Fact]
    public void Without_an_unload_the_first_periodic_request_collects()
    {
        using var scope = new ScriptHostScope(SampleModules.Both(), Step);
        scope.Game.Step(40f);
        scope.Host.OnFullGameGc();
        scope.Boot();
        Assert.Equal(float.MinValue, scope.Host.FullTime);

        scope.Game.Step(5f);
        scope.Host.OnFullLuaGc();

        Assert.Equal(45f, scope.Host.FullTime);
    }
}
