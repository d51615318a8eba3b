/*
 * Checks the floating damage numbers and the pool that reuses them. A number is built by hand,
 * started through one of its General methods, and flies while the game steps; at the end of the
 * flight it parks itself in DamagePool. A battle state change sent through NetEventDispatcher
 * recalls the numbers in flight, and Load hands a parked one out again. The tests compare elapsed
 * time with the flight's 1.1 s to tell flying from parked, so changing a delay or fade in the
 * number means changing the steps here.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Presentation.Hud;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Hud;

public sealed class DamageNumberTests : IDisposable
{
    // The whole flight: fade-out delay (0.45 + 0.2) plus its 0.45 s.
    private const float FlightSeconds = 1.1f;

    /// <summary>
    /// The order matches TextAlphas, so one index picks both a text's name and its alpha.
    /// </summary>
    private static readonly string[] TextNames =
    [
        NetUIDamageNumber.HpName,
        NetUIDamageNumber.DamageName,
        NetUIDamageNumber.CriticalName,
        NetUIDamageNumber.AttackName,
    ];

    private readonly TestGame game = TestGame.Start();
    private readonly NetDamagePool pool;

    public DamageNumberTests()
    {
        // The game field is initialised before this body runs, so its process reset cannot wipe
        // out this set-up. The dispatcher comes before the pool, which listens to it.
        NetEventDispatcher.OnInit();
        pool = NetSingle.GetSingle<NetDamagePool>()!;
        pool._pool = game.Create(NetDamagePool.PoolName);
    }

    public void Dispose() => game.Dispose();

    // A number built like its template: a group over four texts, each with its own group.
    private NetUIDamageNumber Number(string? without = null)
    {
        var root = game.Create("number");
        root.AddComponent<CanvasGroup>();
        foreach (var name in TextNames)
        {
            if (name == without)
                continue;
            var child = game.Create(name);
            child.Transform.SetParent(root.Transform, keepWorld: false);
            child.AddComponent<UiText>();
            // Alpha starts at 1, so a text found at 0 was hidden by the number itself.
            child.AddComponent<CanvasGroup>().Alpha = 1f;
        }
        var number = new NetUIDamageNumber();
        // OnAwake comes last, once the texts it works with hang under the root.
        number.OnAwake(root.Transform);
        return number;
    }

    private static float[] TextAlphas(NetUIDamageNumber n) =>
        [n.hpCanvas!.Alpha, n.dmgCanvas!.Alpha, n.criCanvas!.Alpha, n.txtCanvas!.Alpha];

    /// <summary>
    /// Each row pairs a kind with the index of its text in TextNames: kind 2 is the health text at
    /// index 0, kind 1 the attack text at index 3.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(1, 3)]
    public void Each_kind_shows_only_its_own_text_and_parks_when_the_flight_ends(int kind, int shown)
    {
        var number = Number();
        Show(number, kind, "1234");

        var expected = new float[4];
        expected[shown] = 1f;
        Assert.Equal(expected, TextAlphas(number));
        Assert.Equal("1234", number.node!.Find(TextNames[shown])!.GetComponent<UiText>()!.Text);

        // At 1.0 s the fade, which runs from 0.65 s to 1.1 s, is not finished; the next step
        // reaches 1.2 s and is past it.
        game.Step(FlightSeconds - 0.1f);
        Assert.Empty(pool.DamagePool);
        // Still shrinking from 0.75 toward 0.55.
        Assert.InRange(number.node.LocalScale.X, 0.551f, 0.75f);
        game.Step(0.2f);
        Assert.Equal([number], pool.DamagePool);
        Assert.Equal(new float[4], TextAlphas(number));
    }

    private static void Show(NetUIDamageNumber number, int kind, string value)
    {
        switch (kind)
        {
            case 1:
                number.GeneralAttack(value, 1.25f, 1, "#FF0000", "#000000");
                break;
            case 2:
                number.GeneralHp(value, 0.6f, 1);
                break;
            case 3:
                number.GeneralDamage(value, 0.6f, 1);
                break;
            // Kind 4 lands here, as would any number other than 1 to 3.
            default:
                number.GeneralCritical(value, 0.6f, 1);
                break;
        }
    }

    [Theory]
    [InlineData("#FF0000", 1f, 0f, 0f)]
    [InlineData("not a colour", 1f, 1f, 1f)]
    public void An_attack_number_takes_its_colour_and_a_bad_colour_shows_white(string hitml, float r, float g, float b)
    {
        var number = Number();
        // Blue is neither expected result, so a colour left unchanged fails both rows.
        number.DamageText!.Color = new Color(0f, 0f, 1f, 1f);

        number.GeneralAttack("7", hitml, "#000000");

        Assert.Equal(new Color(r, g, b, 1f), number.DamageText.Color);
    }

    [Fact]
    public void A_battle_state_change_recalls_every_flying_number_and_later_listeners_still_hear_it()
    {
        // More numbers than the bus has listener slots: only the pool listens for them.
        var numbers = new List<NetUIDamageNumber>();
        // If each number took a listener slot of its own, the slots would run out before the
        // test's listener is added below.
        for (var i = 0; i < NetEventDispatcher.MaxListeners + 8; i++)
        {
            var number = Number();
            number.GeneralDamage(i.ToString(), 0.6f, 1);
            numbers.Add(number);
        }
        var heard = 0;
        NetEventDispatcher.AddListener(NetEventType.DuelChangeState, () => heard++);
        // 0.2 s is well inside the flight, so only the recall can have parked the numbers.
        game.Step(0.2f);

        NetEventDispatcher.Dispatch(NetEventType.DuelChangeState);

        Assert.Equal(1, heard);
        Assert.Equal(numbers.Count, pool.DamagePool.Count);
        Assert.Empty(pool.Flying);
    }

    [Fact]
    public void A_number_reused_after_a_recall_flies_its_whole_flight()
    {
        var number = Number();
        number.GeneralDamage("1", 0.6f, 1);
        game.Step(0.5f);
        NetEventDispatcher.Dispatch(NetEventType.DuelChangeState);
        // The recalled number is the only one parked, so Load hands out that same one and its
        // second flight begins at 0.5 s.
        pool.Load(Vector3.Zero, n => n!.GeneralCritical("2", 0.6f, 1));

        // The first flight's fade would have parked it 1.1 s after it began.
        game.Step(0.8f);
        // This is 1.3 s after the first start but only 0.8 s into the second flight, so the number
        // is partly faded and not yet parked.
        Assert.Empty(pool.DamagePool);
        Assert.True(number.Canvas!.Alpha > 0f);
        // 1.2 s into the second flight, its own fade has ended.
        game.Step(0.4f);
        Assert.Equal([number], pool.DamagePool);
    }

    [Fact]
    public void A_number_without_its_text_shows_nothing_and_stays_out_of_the_pool()
    {
        var number = Number(without: NetUIDamageNumber.CriticalName);

        // The critical text is missing, so no flight begins: the scale stays at one, and even
        // after a whole flight's time nothing is parked.
        number.GeneralCritical("9", 0.6f, 1);
        game.Step(FlightSeconds + 0.1f);

        Assert.Empty(pool.Flying);
        Assert.Empty(pool.DamagePool);
        Assert.Equal(Vector3.One, number.node!.LocalScale);
    }

    [Fact]
    public void Free_numbers_are_reused_and_a_parked_number_is_not_queued_twice()
    {
        var number = Number();
        pool.Push(number);
        // The second push of the same number must change nothing, or two later loads could share
        // one number.
        pool.Push(number);
        Assert.Single(pool.DamagePool);

        NetUIDamageNumber? handed = null;
        pool.Load(Vector3.One, n => handed = n);

        Assert.Same(number, handed);
        Assert.Empty(pool.DamagePool);
        // The node sits at local zero even though Load was given (1, 1, 1).
        Assert.Equal(Vector3.Zero, number.node!.LocalPosition);
    }
}
