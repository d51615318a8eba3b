/*
 * Checks the overhead health bar, which splits health into plies and shows a counter, a fill and a
 * colour for the top ply. The drawing tests call SetDamage or PlyValueOf directly and read the
 * result without running a frame. The other two cover the life of the holder around the bar:
 * parking it in the pool must cut it off from its unit, and binding it again must replace a battle
 * camera that has been destroyed.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Presentation.Camera;
using Morwen.Runtime.Presentation.Hud;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Hud;

public sealed class BossHpBarTests : IDisposable
{
    /// <summary>
    /// Red is not among the ply colours, so comparing with it tells whether the last ply is
    /// showing.
    /// </summary>
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color[] Plies = [new(0f, 0f, 1f), new(0f, 1f, 0f)];

    private readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    private NetBossHpBar Bar(float ply)
    {
        var bar = game.Create<NetBossHpBar>("bar");
        bar.healthBar = game.Create<Image>("health");
        // One image serves as both the ghost bar and the ghost image.
        bar.ghostBar = bar.ghostImage = game.Create<Image>("ghost");
        bar.nextBar = game.Create<Image>("next");
        bar.healthText = game.Create<UiText>("count");
        bar.colors = Plies;
        bar.redColor = Red;
        bar.singlePlyValue = ply;
        return bar;
    }

    /// <summary>
    /// Rows give ply size, maximum, current health, counter, fill and red. 12,000 in plies of 5000
    /// is two full and 2000 over, so x3 at 0.4. Exactly 10,000 shows x2 with a sliver of 0.001.
    /// </summary>
    [Theory]
    // max 12,000 as a boss: plies of 5000
    [InlineData(5000f, 12000f, 12000f, "x3", 0.4f, false)]
    [InlineData(5000f, 12000f, 10000f, "x2", 0.001f, false)]
    [InlineData(5000f, 12000f, 4000f, "x1", 0.8f, true)]
    // an elite: one ply, always red, full at maximum
    [InlineData(3000f, 3000f, 3000f, "x1", 1f, true)]
    [InlineData(3000f, 3000f, 1200f, "x1", 0.4f, true)]
    // no maximum: an empty bar, never NaN
    [InlineData(0f, 0f, 0f, "x0", 0f, true)]
    public void Health_is_drawn_as_plies_with_a_counter(
        float ply,
        float max,
        float cur,
        string counter,
        float fill,
        bool red
    )
    {
        var bar = Bar(ply);

        // SetDamage takes the current health first, the reverse of the order in the rows.
        bar.SetDamage(cur, max);

        Assert.Equal(counter, bar.healthText!.Text);
        Assert.Equal(fill, bar.barFillAmount, 4);
        Assert.Equal(red, bar.healthBar!.Color == Red);
    }

    /// <summary>
    /// 12,000 needs only three plies of 5000. 20,000,000 would need 4000 of them, so the ply grows
    /// to 20,000 to keep to 1000 plies.
    /// </summary>
    [Theory]
    [InlineData(12000f, 5000f)]
    [InlineData(20_000_000f, 20_000f)]
    [InlineData(0f, 0f)]
    public void A_boss_ply_holds_at_most_5000_and_there_are_at_most_1000(float max, float ply) =>
        Assert.Equal(ply, NetBossHpBar.PlyValueOf(max, NetBossHpBar.BossType, NetBossHpBar.InitialPlyValue));

    [Fact]
    public void A_parked_bar_no_longer_follows_its_unit()
    {
        var unit = game.Create<NetUnit>("unit");
        var bar = Bar(5000f);
        var pool = new NetBloodPool();
        pool.OnInit();
        var view = new NetBloodView { ins = bar, master = unit };
        view.Awake(bar.Transform);
        bar.OnBindingOwn(unit, 2);
        unit.BloodView = view;
        // The text is kept from before parking, so that any redraw caused by the later health
        // change would show as a difference.
        var drawn = bar.healthText!.Text;

        pool.Push(view);
        unit.SumHp = 999;

        Assert.Null(unit.BloodView);
        Assert.Equal(drawn, bar.healthText.Text);
    }

    [Fact]
    public void A_holder_bound_again_after_its_battle_camera_went_follows_through_the_new_camera()
    {
        var stale = game.Create<Camera>("old camera");
        stale.SceneObject.Destroy();
        var cameraObject = game.Create("BattleCamera");
        // The object stays inactive until it carries both components, so the controller starts
        // with its camera already in place.
        cameraObject.SetActive(false);
        cameraObject.AddComponent<Camera>();
        var controller = cameraObject.AddComponent<NetCamController>();
        cameraObject.SetActive(true);
        game.Step();
        var unit = game.Create<NetUnit>("unit");
        var model = game.Create("model");
        // The head point hangs below the model, and the model below the unit, before the holder is
        // bound to that unit.
        model.Transform.SetParent(unit.Transform, keepWorld: false);
        game.Create(NetBloodView.TopHeadName).Transform.SetParent(model.Transform, keepWorld: false);
        unit.RendererTransform = model.Transform;
        // The reference is still set although its camera was destroyed, so the holder has to
        // notice a dead camera and not just a missing one.
        var view = new NetBloodView { gameCamera = stale };
        view.Awake(game.Create("holder").Transform);

        view.OnInit(unit);

        Assert.Same(controller.mCam, view.gameCamera);
    }
}
