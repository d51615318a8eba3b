/*
 * Checks the services that NetLuaUtils offers to scripts: text and number formatting, input
 * checks, links, timers, the server clock, ids, images and asset loads. The pure functions are
 * called straight from tables of cases. The others need a TestGame, a ScriptHostScope or a
 * BundleWorld first, since they work on the running game's frames, log or host. Time passes only
 * when a test steps the game, which makes the clock and timer results exact.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Shell.Platform;
using Morwen.Runtime.Shell.Update;
using Morwen.Runtime.UI.Widgets;
using Morwen.Tests.Harness;
using Morwen.Tests.Shell.Bundles;
using Morwen.Tests.Shell.Platform;

namespace Morwen.Tests.Scripting;

public sealed class ScriptServiceTests
{
    /// <summary>
    /// A leading ten drops its 一, so 10 reads 十 and 150000 reads 十五万, but inside a number it stays:
    /// 110 reads 一百一十. A run of skipped places gives one 零, as in 10001, and trailing zeros are
    /// silent, as in 300. Groups of four digits take 万 and 亿, and a minus sign becomes 负.
    /// </summary>
    [Theory]
    [InlineData(0, "零")]
    [InlineData(7, "七")]
    [InlineData(10, "十")]
    [InlineData(11, "十一")]
    [InlineData(19, "十九")]
    [InlineData(20, "二十")]
    [InlineData(21, "二十一")]
    [InlineData(25, "二十五")]
    [InlineData(99, "九十九")]
    [InlineData(101, "一百零一")]
    [InlineData(110, "一百一十")]
    [InlineData(123, "一百二十三")]
    [InlineData(300, "三百")]
    [InlineData(1010, "一千零一十")]
    [InlineData(1200, "一千二百")]
    [InlineData(10001, "一万零一")]
    [InlineData(150000, "十五万")]
    [InlineData(200000, "二十万")]
    [InlineData(1050000, "一百零五万")]
    [InlineData(100010000, "一亿零一万")]
    [InlineData(1000000000, "十亿")]
    [InlineData(int.MaxValue, "二十一亿四千七百四十八万三千六百四十七")]
    [InlineData(-12, "负十二")]
    public void Counts_read_in_Chinese(int value, string expected) =>
        Assert.Equal(expected, NetLuaUtils.GetCountRefundInfoInChinese(value));

    [Fact]
    public void Text_tools_follow_their_rules()
    {
        // Zero and negative values both read "0"; thousands separators appear from 1,000 upwards.
        Assert.Equal("0", NetLuaUtils.GetIntToLevel(0));
        Assert.Equal("0", NetLuaUtils.GetIntToLevel(-5));
        Assert.Equal("999", NetLuaUtils.GetIntToLevel(999));
        Assert.Equal("1,234,567", NetLuaUtils.GetIntToLevel(1234567));
        // The dots are added only when something is cut: six characters against a limit of 6 come
        // back unchanged.
        Assert.Equal("abc...", NetLuaUtils.OnTitleSubstring("abcdef", 3));
        Assert.Equal("abcdef", NetLuaUtils.OnTitleSubstring("abcdef", 6));
        // The pattern's /n becomes a line break before the argument goes in, so a /n inside the
        // argument is kept as text.
        Assert.Equal("a\nb /n", NetLuaUtils.OnFormat("a/nb {0}", "/n"));
        Assert.Equal("", NetLuaUtils.VlaueToTrimEnd(null));
        Assert.Equal("ab", NetLuaUtils.VlaueToTrimEnd("ab \t\n"));
        Assert.Equal("中A", NetLuaUtils.DeCode(@"\u4e2d\u0041"));
        // G is not a hexadecimal digit, so the sequence is no escape and stays as written.
        Assert.Equal(@"x\u12G4y", NetLuaUtils.DeCode(@"x\u12G4y"));
        Assert.Equal(2f, NetLuaUtils.MathfLerp(0, 4, 0.5f));
        // The factor is clamped to the range 0 to 1, so 3 gives the end value 4 and not 12.
        Assert.Equal(4f, NetLuaUtils.MathfLerp(0, 4, 3f));
    }

    /// <summary>
    /// The cases ending in a line break matter most: in a .NET pattern a plain $ also matches just
    /// before a final \n, which would let "123\n" through. Empty input fails both checks.
    /// </summary>
    [Theory]
    [InlineData("123", true, true)]
    [InlineData("12a", false, true)]
    [InlineData("123\n", false, false)]
    [InlineData("ab\n", false, false)]
    [InlineData("", false, false)]
    [InlineData("a b", false, false)]
    public void Input_checks_match_to_the_very_end(string value, bool isNum, bool isNumAndLetters)
    {
        Assert.Equal(isNum, NetLuaUtils.ValueIsNum(value));
        Assert.Equal(isNumAndLetters, NetLuaUtils.ValueIsNumAndEnCh(value));
    }

    /// <summary>
    /// The dots are dropped and the digits compared as one number: 1.9 against 1.10 is 19 &lt; 110,
    /// so an update is due, while 1.10 against 2.0 is 110 &lt; 20, so none is. Text without digits
    /// ranks below 0.0.1, which is 1.
    /// </summary>
    [Theory]
    [InlineData("1.9", "1.10", true)]
    [InlineData("1.10", "2.0", false)]
    [InlineData("0.3.15", "0.3.15", false)]
    [InlineData("0.3.15", "0.3.16", true)]
    [InlineData("0.3.15", "beta", false)]
    [InlineData("bad", "0.0.1", true)]
    public void An_update_is_due_when_the_offered_digits_form_a_larger_number(
        string installed,
        string offered,
        bool due
    ) => Assert.Equal(due, VersionRules.Dotless(installed) < VersionRules.Dotless(offered));

    /// <summary>
    /// The web and mail schemes pass without being listed, and market passes through the list set
    /// below. The file scheme is refused even though that list names it.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/news", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("market://details?id=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData(@"C:\Windows\notepad.exe", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a link", false)]
    public void Only_links_of_allowed_schemes_are_opened(string url, bool opened)
    {
        using var game = TestGame.Start();
        // The list is static and would outlive this game, so the finally block empties it again
        // even when the call throws.
        NetLuaUtils.UrlSchemes = ["market", "file"];
        try
        {
            NetLuaUtils.OnOpenUrl(url);
        }
        finally
        {
            NetLuaUtils.UrlSchemes = [];
        }

        // An opened link reaches the host unchanged and logs nothing; a refused one reaches nobody
        // and leaves exactly one warning.
        Assert.Equal(opened ? [url] : [], game.Host.OpenedAddresses);
        Assert.Equal(opened ? 0 : 1, game.Logged.Warnings.Count);
    }

    [Fact]
    public void Script_timers_run_on_the_global_timers_and_end_as_their_rules_say()
    {
        using var scope = new ScriptHostScope(SampleModules.Both(), 0.1f);
        scope.Boot();
        // At 0.1 seconds a frame, the ten frames below cover a full second, well past the single
        // shot at 0.15. The loop ends itself by returning false on its third run, so both timers
        // should be gone by then.
        scope.Env.DoString(
            """
            once, loops = 0, 0
            NetLuaUtils.AddOnceTimer(function() once = once + 1 end, 0.15, 0)
            NetLuaUtils.AddLoopTimer(function() loops = loops + 1; return loops < 3 end, 0, 0.1, 0, 0)
            """,
            "=test"
        );

        for (var i = 0; i < 10; i++)
            scope.Frame();

        // Lua integers come back as long, so the expected values need the L suffix to compare
        // equal.
        Assert.Equal(1L, scope.Env.GetGlobal("once"));
        Assert.Equal(3L, scope.Env.GetGlobal("loops"));
        Assert.Equal(0, scope.Timers.LiveCount);
    }

    [Fact]
    public void The_server_clock_counts_on_from_the_newest_stamp_only()
    {
        using var game = TestGame.Start(step: 0.25f);
        BridgeWorld.Boot(game, null);
        game.Step();
        NetLuaUtils.SettingServiceTimeStamp(1000);
        game.Step(1.5f);
        // Neither an equal nor an older stamp restarts the count. The 1.5 seconds since the first
        // one stand, which gives 1001 whole seconds and 1001500 milliseconds.
        NetLuaUtils.SettingServiceTimeStamp(1000);
        NetLuaUtils.SettingServiceTimeStamp(999);

        Assert.Equal(1.5f, NetLuaUtils.GetTimeStamp());
        Assert.Equal((1001L, 1001500L), (NetLuaUtils.GetServiceTimeStamp(), NetLuaUtils.GetServiceMillisecond()));

        // A newer stamp becomes the base and sets the elapsed time back to zero, so a quarter
        // second later the clock reads 2000250 milliseconds.
        NetLuaUtils.SettingServiceTimeStamp(2000);
        game.Step(0.25f);
        Assert.Equal((2000L, 2000250L), (NetLuaUtils.GetServiceTimeStamp(), NetLuaUtils.GetServiceMillisecond()));
    }

    [Fact]
    public void Server_milliseconds_are_worked_in_float_so_a_9_ms_frame_reads_as_9()
    {
        // 0.009 as a float is a little under 0.009; times 1000 in double it would floor to 8.
        using var game = TestGame.Start(step: 0.009f);
        BridgeWorld.Boot(game, null);
        game.Step();
        NetLuaUtils.SettingServiceTimeStamp(1000);
        game.Step();

        Assert.Equal(1000009L, NetLuaUtils.GetServiceMillisecond());
    }

    [Fact]
    public void Unique_ids_count_from_one()
    {
        using var game = TestGame.Start();
        Assert.Equal(1UL, NetLuaUtils.GetTimeGuid());
        Assert.Equal(2UL, NetLuaUtils.GetTimeGuid());
    }

    [Fact]
    public void A_sprite_index_outside_the_list_changes_nothing()
    {
        using var game = TestGame.Start();
        var image = game.Create<Image>();
        var agent = game.Create<NetImgRes>();
        var first = new Sprite("first", new Texture(1, 1), new(0, 0, 1, 1), new(0.5f, 0.5f));
        agent.ImgRes = [first];

        // With one sprite in the list, 1 is the first index past the end and -1 lies before the
        // start; both must leave the image without a sprite.
        NetLuaUtils.SetImgSprite(image, agent, 1, false);
        NetLuaUtils.SetImgSprite(image, agent, -1, false);
        Assert.Null(image.Sprite);

        NetLuaUtils.SetImgSprite(image, agent, 0, false);
        Assert.Same(first, image.Sprite);
    }

    [Fact]
    public void A_name_shortened_below_an_empty_label_stops_at_the_empty_text()
    {
        using var game = TestGame.Start();
        var label = game.Create<UiText>();

        // No text is as narrow as -1, so the shortening never finds a fit and has to stop by
        // itself once no characters are left.
        NetLuaUtils.OnSubstringName(label, "名字很长", -1f);

        Assert.Equal("...", label.Text);
    }

    [Fact]
    public void A_text_load_answers_the_same_whether_the_asset_was_held_or_loaded()
    {
        using var world = new BundleWorld();
        world.Ship("explorer_view_com_img", ("view/com/img/note.txt", "紙"));
        var answers = new List<object>();
        // Assert.Single also checks the shape of the answer: the callback gets an array with
        // exactly one value.
        NetLuaUtils.LoadCallback record = args => answers.Add(Assert.Single(args));

        NetLuaUtils.Load("String", "View/Com/Img/note", record);
        // The first load has to fetch the bundle and answers on a later frame, so the game is
        // stepped until the answer arrives.
        world.Game.StepUntil(() => answers.Count == 1, 30);
        NetLuaUtils.Load("String", "View/Com/Img/note", record);
        NetLuaUtils.Load("Bytes", "View/Com/Img/note", record);
        // A held asset answers inside the call; a kind that is not one of the five never answers.
        Assert.Equal(3, answers.Count);
        NetLuaUtils.Load("Texture", "View/Com/Img/note", record);
        world.Game.Step();

        Assert.Equal(3, answers.Count);
        Assert.Equal(("紙", "紙"), (answers[0], answers[1]));
        // Asked for as bytes, the same held asset gives the UTF-8 encoding of its text.
        Assert.Equal("紙"u8.ToArray(), answers[2]);
    }

    [Fact]
    public void The_identifier_is_the_hosts_device_code_once_sent_and_else_a_kept_one_of_this_device()
    {
        using var game = TestGame.Start();
        NetSingle.root = game.Create("Root");
        var bridge = NetSingle.root.AddComponent<NetMobileHandler>();

        var own = NetLuaUtils.GetIdentifier();
        // Asking twice must give the same 32 characters, so the made-up identifier is kept and not
        // drawn anew on each call.
        Assert.Equal((32, own), (own.Length, NetLuaUtils.GetIdentifier()));

        bridge.GetIMEICode("device-7");
        // The code sent by the host takes over from the kept identifier, and the account name is
        // that code with 0x in front.
        Assert.Equal(("device-7", "0xdevice-7"), (NetLuaUtils.GetIdentifier(), NetLuaUtils.GetMateMaskAccount()));
    }
}
