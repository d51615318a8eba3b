/*
 * Checks that a frame survives when part of the UI is destroyed in the middle of its own layout or
 * mesh rebuild. A wrecker graphic sits first in a vertical group, waits for the chosen pass and
 * then destroys itself, the last sibling or the whole group, either at once or through the
 * ordinary destroy call. The test steps some frames, forces a second layout through the canvas
 * scale, and then checks the error log, who is left and what is drawn.
 */
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Tests.Engine.UI;

public class DestroyedMidPassTests
{
    public enum Pass
    {
        Measure,
        Place,
        Populate,
    }

    public enum Victim
    {
        Self,
        Sibling,
        Group,
    }

    /// <summary>A graphic in a layout group that destroys something while it is measured, placed or rebuilt.</summary>
    private sealed class Wrecker : Graphic, ILayoutSizes, ILayoutSelfController
    {
        public Pass When;
        public Victim What;
        public bool Now;
        /// <summary>
        /// Set before the destruction starts, so a pass that runs again, or re-enters, does not
        /// strike twice.
        /// </summary>
        private bool done;

        public void MeasureWidths() => Wreck(Pass.Measure);

        public void MeasureHeights() { }

        public void LayoutWidths() => Wreck(Pass.Place);

        public void LayoutHeights() { }

        protected override void OnPopulateMesh(UiMesh target)
        {
            // Strikes before the base call, so the base still fills a mesh for an object that may
            // just have been destroyed.
            Wreck(Pass.Populate);
            base.OnPopulateMesh(target);
        }

        private void Wreck(Pass pass)
        {
            if (pass != When || done)
                return;
            done = true;
            var parent = Transform.Parent!;
            // The sibling is whichever child comes last in the group, so the wrecker must not be
            // the last child itself.
            var target = What switch
            {
                Victim.Self => SceneObject,
                Victim.Sibling => parent.GetChild(parent.ChildCount - 1).SceneObject,
                _ => parent.SceneObject,
            };
            if (Now)
                SceneObject.World.DestroyNow(target);
            else
                target.Destroy();
        }

        public float MinWidth => 10;
        public float PreferredWidth => 20;
        public float FlexibleWidth => -1;
        public float MinHeight => 10;
        public float PreferredHeight => 20;
        public float FlexibleHeight => -1;
        public int LayoutPriority => 1;
    }

    /// <summary>
    /// Three passes, three victims and two ways of destroying give 18 cases.
    /// </summary>
    public static TheoryData<Pass, Victim, bool> Cases()
    {
        var cases = new TheoryData<Pass, Victim, bool>();
        foreach (var pass in Enum.GetValues<Pass>())
        foreach (var victim in Enum.GetValues<Victim>())
        {
            cases.Add(pass, victim, false);
            cases.Add(pass, victim, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Ui_destroyed_while_it_is_laid_out_or_rebuilt_leaves_the_frame_going(Pass when, Victim what, bool now)
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var group = UiScene.Child(canvas.Transform, "Group", new Vector2(200, 300));
        group.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Added first, so the label and the last block still follow it in the group when it
        // strikes.
        var wrecker = UiScene.Add<Wrecker>(group, "Wrecker");
        wrecker.When = when;
        wrecker.What = what;
        wrecker.Now = now;
        UiScene.Add<Morwen.Engine.Text.UiText>(group, "Label").Text = "text";
        var last = UiScene.Add<Block>(group, "Last");
        // Something outside the doomed tree that keeps being drawn.
        var survivor = UiScene.Add<Block>(canvas.Transform, "Survivor", new Vector2(10, 10));

        game.StepFrames(3);
        // A change that asks for a new layout and meshes of whatever is left.
        canvas.ScaleFactor = 2;
        game.StepFrames(2);

        game.AssertNoErrors();
        Assert.True(survivor.Mesh.VertexCount > 0);
        // The wrecker dies with itself or its group; the last block dies as the sibling or with
        // the group, and so outlives only the wrecker's own destruction.
        Assert.Equal(what == Victim.Self || what == Victim.Group, wrecker.IsDestroyed);
        Assert.Equal(what != Victim.Self, last.IsDestroyed);
        foreach (var draw in UiScene.Draws(game.Loop.DrawList))
            Assert.True(draw.IndexCount > 0);
        foreach (var v in game.Loop.DrawList.Vertices)
            Assert.True(float.IsFinite(v.Position.X) && float.IsFinite(v.Position.Y));
    }
}
