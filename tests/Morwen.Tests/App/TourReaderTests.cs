/*
 * Writes YAML to a temporary walk.yaml and reads it with TourReader. One test covers the step
 * kinds with their values, defaults and line numbers, the other the messages for bad input. The
 * fixed file name matters to both: the tour takes its name from it, and errors quote it with the
 * line.
 */
using Morwen.App.Tours;
using Xunit;

namespace Morwen.Tests.App;

public sealed class TourReaderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tour-reader").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private Tour Read(string yaml)
    {
        var file = Path.Combine(folder, "walk.yaml");
        File.WriteAllText(file, yaml);
        return TourReader.Read(file);
    }

    [Fact]
    public void Every_kind_of_step_reads_with_its_values_and_line()
    {
        var tour = Read(
            """
            - wait: 1.5
            - wait: { frames: 3 }
            - click: [0.5, 0.25]
            - drag: { from: [0, 0], to: [1, 1] }
            - type: 你好
            - key: escape
            - picture: start
            - click: Gallery/Ok
            - drag: { from: Gallery/Knob, to: [1, 0.5], frames: 4 }
            - wait: { for: Gallery/Done, limit: 3 }
            - wait: { text: 欢迎 }
            - expect: Welcome
            - restart:
            """
        );
        Assert.Equal("walk", tour.Name);
        var s = tour.Steps;
        Assert.Equal((TourStepKind.Wait, 1.5f, 1), (s[0].Kind, s[0].Seconds, s[0].Line));
        Assert.Equal(3, s[1].Frames);
        Assert.Equal(new Vector2(0.5f, 0.25f), s[2].At);
        // This drag gives no frame count and gets 8; the later one asks for 4.
        Assert.Equal((new Vector2(1, 1), 8), (s[3].To, s[3].Frames));
        Assert.Equal("你好", s[4].Text);
        Assert.Equal(Morwen.Engine.Input.Key.Escape, s[5].Key);
        Assert.Equal((TourStepKind.Picture, "start", 7), (s[6].Kind, s[6].Text, s[6].Line));
        Assert.Equal((TourStepKind.Click, "Gallery/Ok"), (s[7].Kind, s[7].AtObject));
        // The ends of a drag may differ in kind: the start names an object, while the end is a
        // point, which leaves ToObject null.
        Assert.Equal(
            ("Gallery/Knob", (string?)null, new Vector2(1, 0.5f), 4),
            (s[8].AtObject, s[8].ToObject, s[8].To, s[8].Frames)
        );
        Assert.Equal(("Gallery/Done", 3f), (s[9].AtObject, s[9].Limit));
        // Without a limit of its own a wait for text gets 10, where the step before set 3.
        Assert.Equal(("欢迎", 10f), (s[10].Text, s[10].Limit));
        Assert.Equal((TourStepKind.Expect, "Welcome"), (s[11].Kind, s[11].Text));
        Assert.Equal((TourStepKind.Restart, 13), (s[12].Kind, s[12].Line));
    }

    [Theory]
    [InlineData("wait: 1", 1, "a list of steps")]
    [InlineData("- jump: 1", 1, "unknown step 'jump'")]
    [InlineData("- click: [2, 0]", 1, "within [0, 1]")]
    [InlineData("- wait: 1\n- key: Hyper", 2, "unknown key 'Hyper'")]
    [InlineData("- wait: -1", 1, "cannot be negative")]
    [InlineData("- drag: { from: [0, 0] }", 1, "missing 'to'")]
    [InlineData("- wait: 1\n  click: [0, 0]", 1, "exactly one kind")]
    [InlineData("- restart: now", 1, "takes no value")]
    public void A_bad_tour_names_its_file_line_and_reason(string yaml, int line, string reason)
    {
        var e = Assert.Throws<TourFormatException>(() => Read(yaml));
        Assert.Contains($"walk.yaml:{line}: ", e.Message);
        Assert.Contains(reason, e.Message);
    }
}
