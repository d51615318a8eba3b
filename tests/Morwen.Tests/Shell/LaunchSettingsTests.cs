/*
 * Checks that launch settings load from JSON registered as a built-in text asset, and that absent
 * or unreadable JSON gives null and one logged error instead of an exception.
 */
using Morwen.Engine.Assets;
using Morwen.Runtime.Shell;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Shell;

public sealed class LaunchSettingsTests
{
    [Fact]
    public void The_launch_settings_read_back_from_the_built_in_resource_with_missing_keys_empty()
    {
        using var game = TestGame.Start();
        BuiltinResources.Register(
            NetGameHeadCode.AssetName,
            new TextAsset(
                NetGameHeadCode.AssetName,
                """{"Channel":3,"Version":"1.2.3","HeadCodePassword":"k"}"""u8.ToArray()
            )
        );
        var head = NetGameHeadCode.Load();
        Assert.NotNull(head);
        Assert.Equal(3, head.Channel);
        Assert.Equal("1.2.3", head.Version);
        Assert.Equal("k", head.HeadCodePassword);
        // Keys absent from the JSON come back as empty strings, not null, so callers can use them
        // without a null check.
        Assert.Equal("", head.HeadCodeWebUrl);
        Assert.Equal("", head.GameVersionKey);
        game.AssertNoErrors();
    }

    /// <summary>
    /// Null registers no asset, the second text stops in mid-object, and the third is valid JSON
    /// whose root is an array, not an object.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"Channel\":")]
    [InlineData("[1,2]")]
    public void Missing_or_damaged_launch_settings_give_none_and_are_logged(string? stored)
    {
        using var game = TestGame.Start();
        if (stored is not null)
            BuiltinResources.Register(
                NetGameHeadCode.AssetName,
                new TextAsset(NetGameHeadCode.AssetName, System.Text.Encoding.UTF8.GetBytes(stored))
            );
        Assert.Null(NetGameHeadCode.Load());
        Assert.Single(game.Logged.Errors);
    }
}
