using Morwen.Engine.Rendering;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Shell;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Shell;

public sealed class RootObjectMeasureTests
{
    [Theory]
    // Ratio 0.5625 is at least 0.56: the canvas keeps 1920 high and is 1920 x ratio wide.
    [InlineData(1080, 1920, 1080f, 1920f)]
    // A tall phone: the canvas keeps 1080 wide and is 1080 / ratio high.
    [InlineData(1080, 2340, 1080f, 2340f)]
    [InlineData(540, 1170, 1080f, 2340f)]
    // Exactly 0.56 takes the 1920-high branch.
    [InlineData(560, 1000, 1075.2f, 1920f)]
    // A landscape window is wider still.
    [InlineData(1920, 1080, 3413.3333f, 1920f)]
    public void The_canvas_keeps_the_screens_proportions_against_the_reference(
        int width,
        int height,
        float canvasWidth,
        float canvasHeight
    )
    {
        using var game = TestGame.Start();
        Display.SetSize(width, height);
        var core = new NetGameCore();
        core.OnSettingScreenRatio();
        Assert.Equal((float)width / height, core.ScreenRatio);
        Assert.Equal(canvasWidth, core.CanvasRealWidth, 3);
        Assert.Equal(canvasHeight, core.CanvasRealHeight, 3);
        // The second full-screen request asks for the screen as it is.
        Assert.Equal((width, height, true), game.Host.RequestedResolution);
    }

    [Fact]
    public void Event_1_comes_with_the_second_arrived_resource_and_with_every_one_after()
    {
        using var game = TestGame.Start();
        NetEventDispatcher.OnInit();
        var heard = 0;
        NetEventDispatcher.AddListener(NetEventType.GameDependencies, () => heard++);
        var core = new NetGameCore();
        core.OnReadyWebRes(null);
        Assert.Equal(0, heard);
        core.OnReadyWebRes(null);
        Assert.Equal(1, heard);
        core.OnReadyWebRes(null);
        Assert.Equal(2, heard);
        Assert.Equal(3, core.LoadResNum);
    }

    [Theory]
    [InlineData("1970-01-01T00:00:00Z", 0L)]
    [InlineData("2021-01-01T00:00:00.999Z", 1609459200L)]
    // Before 1970 the fraction is cut toward zero, not floored.
    [InlineData("1969-12-31T23:59:59.5Z", 0L)]
    [InlineData("1969-12-31T23:59:58.5Z", -1L)]
    public void Unix_time_stamps_are_whole_seconds_cut_toward_zero(string when, long expected)
    {
        var utc = DateTime.Parse(when, System.Globalization.CultureInfo.InvariantCulture).ToUniversalTime();
        Assert.Equal(DateTimeKind.Utc, utc.Kind);
        Assert.Equal(expected, NetGameCore.GetUnixTimestamp(utc));
        // A local time of the same moment gives the same stamp.
        Assert.Equal(expected, NetGameCore.GetUnixTimestamp(utc.ToLocalTime()));
    }

    [Fact]
    public void Byte_counts_read_as_megabytes_with_their_fraction()
    {
        var core = new NetGameCore();
        Assert.Equal(0.5f, core.ByteToM(524288));
        Assert.Equal(3f, core.ByteToM(3 * 1048576L));
    }
}
