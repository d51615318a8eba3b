/*
 * Declares the options that choose the game, player folder, window size and seed, and turns their
 * parsed values into RunSettings. A command must be given them through AddTo before parsing; Read
 * then collects the values from the result. An option left out reads as null, so --seed 0 stays
 * distinct from no seed.
 */
using System.CommandLine;
using System.Globalization;
using Morwen.Engine.Mathematics;

namespace Morwen.App.Cli;

/// <summary>Options every command that runs the game shares: which game, which player folder, size and chance.</summary>
public sealed class GameOptions
{
    public Option<string?> Game { get; } =
        new("--game") { Description = "folder of the game's sources (default: game/ of this checkout)" };

    public Option<string?> Data { get; } =
        new("--data") { Description = "player folder for preferences, patches and the log" };

    public Option<Vector2Int?> Size { get; } =
        new("--size")
        {
            Description = "window size in pixels, such as 540x1170",
            CustomParser = static result => ParseSize(result.Tokens.Count == 1 ? result.Tokens[0].Value : "", result),
        };

    public Option<long?> Seed { get; } = new("--seed") { Description = "fixed seed for every random draw" };

    public void AddTo(Command command)
    {
        command.Add(Game);
        command.Add(Data);
        command.Add(Size);
        command.Add(Seed);
    }

    public RunSettings Read(ParseResult result) =>
        new()
        {
            GameDir = result.GetValue(Game),
            DataDir = result.GetValue(Data),
            Size = result.GetValue(Size),
            Seed = result.GetValue(Seed),
        };

    /// <summary>
    /// Accepts digits, a lower-case x and digits, with both sides from 1 to 16384. For "540x1170"
    /// the x is at 3, giving 540 and 1170.
    /// </summary>
    private static Vector2Int? ParseSize(string text, System.CommandLine.Parsing.ArgumentResult result)
    {
        var x = text.IndexOf('x');
        // Requiring x > 0 rejects a missing x (-1) and an empty width (0) before the text is
        // sliced. NumberStyles.None refuses signs and spaces, and a second x fails as part of the
        // height.
        if (
            x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is > 0 and <= 16384
            && h is > 0 and <= 16384
        )
            return new Vector2Int(w, h);
        // The added error makes the parse fail, so the null returned here is not mistaken for an
        // omitted size.
        result.AddError($"--size takes WIDTHxHEIGHT in pixels, such as 540x1170, not '{text}'");
        return null;
    }
}
