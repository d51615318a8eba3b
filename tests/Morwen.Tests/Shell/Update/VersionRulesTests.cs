using Morwen.Runtime.Shell.Update;

namespace Morwen.Tests.Shell.Update;

public sealed class VersionRulesTests
{
    [Theory]
    [InlineData("1.2.3", "1.3.0", true)] // second parts 2 < 3
    [InlineData("2.0.1", "1.5.0", true)] // second parts compared although the first is higher
    [InlineData("1.2", "1.2.3", true)] // fewer than three parts
    [InlineData("1.2.3", "1.2.9", false)]
    [InlineData("1.x.3", "1.1.0", true)] // a part that does not read counts as 0
    public void The_package_rule_looks_at_the_first_two_parts(string local, string net, bool needed) =>
        Assert.Equal(needed, VersionRules.NeedsPackage(local, net));

    [Fact]
    public void Patch_numbers_are_dotless_and_selected_above_installed_within_target()
    {
        Assert.Equal(1210, VersionRules.Dotless("1.2.10"));
        Assert.Equal(0, VersionRules.Dotless("1.2.a"));
        var lines = new[] { "123|a", "124|b", "bad", "126|c", "125|d", "124|e" };
        var chosen = PatchListFile.Select(lines, "1.2.3", "1.2.5", "http://u", "/data");
        Assert.Equal(["http://u/124.7z", "http://u/125.7z"], chosen.ConvertAll(p => p.Key));
        Assert.Equal("e", chosen[0].Value.md5Value); // a later line replaces the earlier one in its place
    }

    [Theory]
    [InlineData("", "1.2.5", "1.2.5", false)] // first start
    [InlineData("1.2.3", "1.2.5", "1.2.5", false)] // stored below package, same major and minor: kept
    [InlineData("1.2.7", "1.2.5", "1.2.7", false)] // downloaded patches ahead of the package stay
    [InlineData("1.1.9", "1.2.5", "1.2.5", true)] // older package's downloads go
    [InlineData("1.2.10", "1.3.0", "1.3.0", true)] // 1210 > 130, yet the package is newer
    [InlineData("1.3.0", "1.2.5", "1.2.5", true)] // stored ahead in the second part: its downloads go
    public void Launch_settles_on_one_version_and_drops_downloads_of_another_package(
        string stored,
        string package,
        string settled,
        bool deleted
    ) => Assert.Equal((settled, deleted), VersionRules.Settle(stored, package));
}
