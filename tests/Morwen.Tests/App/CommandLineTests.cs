/*
 * Checks the app's command line at two depths: parsing a line with the built commands, where only
 * the error count matters, and a whole run, where a bad option has to come back as the usage exit
 * code.
 */
using Morwen.App.Cli;
using Xunit;

namespace Morwen.Tests.App;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--size 540x1170", true)]
    [InlineData("--size 540", false)]
    [InlineData("--size 0x100", false)]
    [InlineData("--size axb", false)]
    [InlineData("--seed 12 --data /tmp/x", true)]
    [InlineData("--frames", false)]
    [InlineData("--no-such-option", false)]
    [InlineData("tour title --out pictures", true)]
    [InlineData("bench map", true)]
    [InlineData("--headless --frames 10 --script probe.lua", true)]
    [InlineData("--script", false)]
    public void Options_parse_or_give_an_error(string line, bool valid)
    {
        // The split on single spaces does a shell's work, so no argument in the cases may hold a
        // space.
        var result = AppCommands.Build().Parse(line.Split(' '));
        Assert.Equal(valid, result.Errors.Count == 0);
    }

    [Fact]
    public void A_wrong_option_exits_with_the_usage_code()
    {
        var error = Console.Error;
        // The error writer belongs to the whole process, so the finally block puts it back even
        // when the assertion fails.
        Console.SetError(TextWriter.Null);
        try
        {
            Assert.Equal(ExitCodes.Usage, AppCommands.Run(["--size", "wide"]));
        }
        finally
        {
            Console.SetError(error);
        }
    }
}
