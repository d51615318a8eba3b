/*
 * Checks the component extension methods and the integer helpers of ZuLuaExtensions against a
 * running game. xUnit builds a new instance for each case, so every test gets its own TestGame,
 * which Dispose ends. Most tests make a panel with Rect, call an extension on it and read the
 * engine's properties back. Where destruction matters, a test must step the game after asking for
 * it, because the object lives on until the frame ends. The game's log serves as a second result:
 * a guarded call has to leave it without errors.
 */
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Runtime.Scripting.Extensions;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Scripting.Extensions;

public sealed class ObjectExtensionTests : IDisposable
{
    /// <summary>
    /// The field initialiser starts the game before a test body runs, so scene objects can be
    /// created from the first line of each test.
    /// </summary>
    private readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The size of 30 by 40 is not zero on purpose: a later reading of zero can then only come from
    /// the extension under test, not from a fresh rectangle.
    /// </summary>
    private static UiRect Rect(string name = "Panel")
    {
        var rect = new SceneObject(name).AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(30, 40);
        return rect;
    }

    /// <summary>
    /// Each entry pairs a label with a call made through the base type Component. The cast on the
    /// null parent gives it a static type, which settles the overload that SetLastParent binds to.
    /// </summary>
    public static TheoryData<string, Action<Component>> Guarded =>
        new()
        {
            { "SetPos", c => c.SetPos(1, 2, 3) },
            { "SetPosXY", c => c.SetPosXY(1, 2) },
            { "SetAnchPos", c => c.SetAnchPos(1, 2) },
            { "SetSize", c => c.SetSize(1, 2) },
            { "SetOffsetMaxY", c => c.SetOffsetMaxY(1) },
            { "SetScaleMultiple", c => c.SetScaleMultiple(2) },
            { "SetActive", c => c.SetActive(false) },
            { "SetAsFirstSibling", c => c.SetAsFirstSibling() },
            { "SetLastParent", c => c.SetLastParent((Component?)null, false) },
            { "OnForceRebuildLayout", c => c.OnForceRebuildLayout() },
            { "OnEnabledShadow", c => c.OnEnabledShadow(true) },
            { "SetColliderActive", c => c.SetColliderActive(true) },
            { "DestroyObj", c => c.DestroyObj() },
            { "SetAni", c => c.SetAni(0, "idle", true) },
        };

    [Theory]
    [MemberData(nameof(Guarded))]
    public void Guarded_operations_on_a_destroyed_object_do_nothing(string name, Action<Component> operation)
    {
        var rect = Rect(name);
        rect.SceneObject.Destroy();
        // Without this step the rectangle would still be alive and the operation would really run.
        game.Step();

        operation(rect);

        // The panel was 30 by 40 and active, so false and zero show that the getters answer for a
        // destroyed object with defaults instead of reading its last state.
        Assert.Equal((false, Vector2.Zero), (rect.GetActive(), rect.GetComWidth()));
        Assert.Equal(Vector3.Zero, rect.CalculateDir(1, 2, 3));
        Assert.True(ZuLuaExtensions.IsNull(rect));
        Assert.Empty(game.Logged.Errors);
    }

    [Fact]
    public void A_NaN_is_replaced_only_in_the_argument_its_rule_names()
    {
        var moved = Rect();
        moved.SetPos(float.NaN, 2, 3);
        Assert.Equal(new Vector3(0, 2, 3), moved.LocalPosition);
        // Only x is guarded in SetPos; a NaN given as y is stored as it is.
        moved.SetPos(1, float.NaN, 3);
        Assert.True(float.IsNaN(moved.LocalPosition.Y));

        var rect = Rect();
        rect.AnchoredPosition = new Vector2(6, 8);
        // A NaN multiple or offset leaves the coordinate alone, as a factor of 1 or an offset of 0
        // would, so (6, 8) survives both calls.
        rect.SetAnchoredPoMultiplesX(float.NaN);
        rect.SetAnchoredPosYOffset(float.NaN);
        Assert.Equal(new Vector2(6, 8), rect.AnchoredPosition);
        // Setting is different from scaling: here the NaN x turns into 0 and does not keep the old
        // 6.
        rect.SetAnchPos(float.NaN, 5);
        Assert.Equal(new Vector2(0, 5), rect.AnchoredPosition);

        rect.SetOffsetMaxX(float.NaN);
        Assert.True(float.IsNaN(rect.OffsetMax.X));

        // The graphic's size factor is the one factor whose NaN becomes 0.
        var image = Rect().SceneObject.AddComponent<Image>();
        image.SetSizeMultiple(float.NaN);
        Assert.Equal(Vector2.Zero, image.Rect.SizeDelta);
    }

    /// <summary>
    /// The factor reaches x and y while z ends at 0 whatever it was: (3, 4, 5) by 0.5 gives (1.5,
    /// 2, 0). A NaN factor counts as 1, so x and y stay 3 and 4, yet z is still flattened.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 2, 2, 2)]
    [InlineData(3, 4, 5, 0.5f, 1.5f, 2)]
    [InlineData(3, 4, 5, float.NaN, 3, 4)]
    public void Scale_multiple_scales_x_and_y_and_flattens_z(float x, float y, float z, float by, float ex, float ey)
    {
        var rect = Rect();
        rect.LocalScale = new Vector3(x, y, z);

        rect.SetScaleMultiple(by);

        Assert.Equal(new Vector3(ex, ey, 0), rect.LocalScale);
    }

    [Fact]
    public void Width_of_a_component_is_its_rectangle_size_and_zero_without_one()
    {
        var plain = new SceneObject("Plain").AddComponent<EnableCounter>();

        Assert.Equal(Vector2.Zero, plain.GetComWidth());
        Assert.Equal(new Vector2(30, 40), Rect().GetComWidth());
    }

    [Fact]
    public void Set_active_switches_only_when_the_flag_differs()
    {
        var counter = new SceneObject("Counted").AddComponent<EnableCounter>();
        // Adding the component to an active object already counts as one switch, so the later
        // numbers start from 1.
        Assert.Equal(1, counter.Switches);

        counter.SetActive(true);
        Assert.Equal(1, counter.Switches);

        counter.SetActive(false);
        counter.SetActive(true);
        // Off and on again adds one, not two, so the counter rises on enabling only.
        Assert.Equal((2, true), (counter.Switches, counter.GetActive()));
    }

    [Fact]
    public void Re_parenting_puts_the_object_first_or_last_and_a_missing_parent_means_none()
    {
        var parent = Rect("Parent");
        var a = Rect("A");
        var b = Rect("B");
        // A is put last and B then first, which gives the order B, A. The parent may be handed
        // over as a component or as a scene object.
        a.SetLastParent(parent, false);
        b.SetFirstParent(parent.SceneObject, false);

        Assert.Equal((b, a), (parent.GetChild(0), parent.GetChild(1)));

        var gone = Rect("Gone");
        gone.SceneObject.Destroy();
        game.Step();
        // A destroyed parent is treated like null: A leaves its former parent and ends at the
        // root, instead of staying where it was.
        a.SetLastParent(gone, true);
        Assert.Null(a.Parent);
    }

    [Fact]
    public void The_slider_tween_stops_moving_a_destroyed_slider_and_still_completes()
    {
        var slider = Rect("Slider").SceneObject.AddComponent<Slider>();
        var completed = 0;
        slider.DoSlider(0, 1, 1, () => completed++);

        game.Step(0.5f);
        // Half of a one-second run from 0 to 1 should read about 0.5; the margin allows for frames
        // that do not land exactly on the half second.
        Assert.InRange(slider.Value, 0.45f, 0.55f);
        // Destruction lands at the end of the frame that asks for it.
        slider.SceneObject.Destroy();
        game.Step();
        // Read after the destruction has landed, so that whatever the tween moved in that last
        // frame is not mistaken for movement afterwards.
        var reached = slider.Value;
        game.Step(1f);

        // The further second carries the tween past its end: the callback must have run exactly
        // once while the value stayed put.
        Assert.Equal((1, reached), (completed, slider.Value));
        Assert.Empty(game.Logged.Errors);
        Assert.Null(((Slider)null!).DoSlider(0, 1, 1, null));
    }

    [Fact]
    public void Counting_shows_whole_numbers_and_ends_on_the_last()
    {
        var label = Rect("Label").SceneObject.AddComponent<UiText>();

        var tween = label.DoNumber(0, 10, 1);
        game.Step(0.5f);
        // Taken halfway, when an unrounded count would show a decimal point.
        Assert.Matches("^[0-9]+$", label.Text);
        game.Step(1f);

        Assert.Equal(("10", label), (label.Text, tween.Target));
    }

    /// <summary>
    /// Truncation shows on negatives: -7 / 2 is -3.5 and gives -3, where a true floor would give
    /// -4. The divisor stays a float, so 9 / 0.5 gives 18.
    /// </summary>
    [Theory]
    [InlineData(7, 2f, 3)]
    [InlineData(-7, 2f, -3)]
    [InlineData(9, 0.5f, 18)]
    public void Floor_to_int_divides_as_floats_and_truncates_toward_zero(int value, float floor, int expected)
    {
        Assert.Equal(expected, ZuLuaExtensions.FloorToInt(value, floor));
    }

    /// <summary>
    /// The value is rounded before the division and the quotient is then truncated: 3.5 becomes 4
    /// and 4 / 2 gives 2, while 2.5 becomes 2 and gives 1. A boxed long is accepted too: 7 / 2 is
    /// 3.5 and gives 3.
    /// </summary>
    [Theory]
    [InlineData(2.5, 1)]
    [InlineData(3.5, 2)]
    [InlineData(7L, 3)]
    public void Object_floor_to_int_rounds_halves_to_even_first(object value, int expected)
    {
        Assert.Equal(expected, ZuLuaExtensions.ObjectFloorToInt(value, 2f));
    }
}
