/*
 * Checks which addresses AddressOpener accepts and how it passes them to the system's opener. No
 * program is started: StartInfoFor only builds the start information, and Open is called just with
 * an address that it refuses.
 */
using Morwen.Desktop.Platform;

namespace Morwen.Tests.Desktop;

public sealed class AddressOpenerTests
{
    [Theory]
    [InlineData("https://example.com/notes?a=1&b=2", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string address, bool opened) =>
        Assert.Equal(opened, AddressOpener.IsWebAddress(address));

    [Fact]
    public void Address_goes_to_the_opener_as_one_argument_without_a_shell()
    {
        // Contains a space and characters a shell would act on, so any splitting or expansion
        // would change it.
        const string address = "https://example.com/a b;$(rm -rf ~)&c=|d";

        var info = AddressOpener.StartInfoFor(address);

        Assert.False(info.UseShellExecute);
        Assert.Equal(address, info.ArgumentList[^1]);
        // The whole command must be in ArgumentList; .NET does not accept both forms when starting
        // a process.
        Assert.Empty(info.Arguments);
    }

    [Fact]
    public void Refused_address_is_not_opened_and_says_why()
    {
        using var log = new LogCapture();

        Assert.False(AddressOpener.Open("file:///etc/passwd"));
        Assert.Equal(1, log.Count(Morwen.Engine.Diagnostics.LogLevel.Warning, "only http and https"));
    }
}
