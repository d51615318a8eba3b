/*
 * Checks the text label as a component of a canvas: the notice it raises on a new text, its
 * preferred size, its mesh and its rebuild when the font's atlas grows. `Start` makes the game and
 * the canvas, and `AddText` hangs labels under that canvas. A label's text, layout and preferred
 * size can be read right after a change, while its mesh is read only after `game.Step()` has run a
 * frame.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Tests.Harness;

// Not ".Text": a namespace of that name would hide the assets tests' Text helper.
namespace Morwen.Tests.Engine.TextTests;

public class UiTextTests
{
    /// <summary>
    /// A label that keeps '，' off the start of a wrapped line the way a derived label does: in its dirty
    /// notice it lays the text out and pushes the character before such a line down with U+3000.
    /// </summary>
    private sealed class PunctuationLabel : UiText
    {
        /// <summary>
        /// Holds the text as it stood when each notice began, before any rewrite.
        /// </summary>
        public readonly List<string> Notices = [];

        /// <summary>
        /// Setting `Text` in here calls this method again, nested, before the outer call goes on.
        /// The recursion ends once no wrapped line starts with '，'.
        /// </summary>
        public override void SetVerticesDirty()
        {
            Notices.Add(Text);
            var layout = Layout;
            for (var line = 1; line < layout.Lines.Length; line++)
            {
                var start = layout.Lines[line].StartIndex;
                // A line opened by a final line feed starts at the text's end, where there is no
                // character to read. The check against 0 keeps the insert position from going
                // negative.
                if (start < Text.Length && Text[start] == '，' && start > 0)
                {
                    Text = Text.Insert(start - 1, "\u3000");
                    // `layout` was read for the old text, so its further line starts no longer
                    // count; the nested notice has already looked at the new lines.
                    break;
                }
            }
            base.SetVerticesDirty();
        }
    }

    /// <summary>
    /// The caller must dispose the returned game.
    /// </summary>
    private static (TestGame Game, Canvas Canvas) Start()
    {
        var game = TestGame.Start();
        Display.SetSize(1000, 500);
        var obj = new SceneObject("Canvas");
        obj.AddComponent<UiRect>();
        return (game, obj.AddComponent<Canvas>());
    }

    private static T AddText<T>(Canvas canvas, float width = 400)
        where T : UiText, new()
    {
        var obj = new SceneObject("Label");
        var rect = obj.AddComponent<UiRect>();
        rect.SetParent(canvas.Transform, keepWorld: false);
        rect.SizeDelta = new Vector2(width, 200);
        return obj.AddComponent<T>();
    }

    [Fact]
    public void A_different_text_raises_the_dirty_notice_at_once_and_the_notice_can_rewrite_the_text()
    {
        var (game, canvas) = Start();
        using var _ = game;
        var probe = AddText<UiText>(canvas);
        probe.FontSize = 20;
        // The label's width is needed before the label exists, so another label supplies the font.
        // Ten advances at size 20 plus half a unit of slack hold ten ideographs, and the eleventh
        // character wraps.
        var width = probe.ActiveFont.AdvanceOf(probe.ActiveFont.Resolve('一')) * 20 * 10 + 0.5f;
        var label = AddText<PunctuationLabel>(canvas, width);
        label.FontSize = 20;
        // Drops what adding the label and setting its size may have recorded, so only the two sets
        // below count.
        label.Notices.Clear();

        label.Text = "一二三四五六七八九十，";
        label.Text = "一二三四五六七八九\u3000十，";

        // One notice for the set, one for the label's own rewrite; setting the result again says nothing.
        Assert.Equal(["一二三四五六七八九十，", "一二三四五六七八九\u3000十，"], label.Notices);
        Assert.Equal("一二三四五六七八九\u3000十，", label.Text);
        Assert.Equal(10, label.Layout.Lines[1].StartIndex);
    }

    [Fact]
    public void The_preferred_size_follows_a_new_text_on_return()
    {
        var (game, canvas) = Start();
        using var _ = game;
        var label = AddText<UiText>(canvas, width: 60);
        label.FontSize = 20;
        ILayoutSizes sizes = label;

        label.Text = "wide words here";
        var oneLine = new TextLayout();
        // Without wrapping the box's width does not matter, so an empty one will do to measure the
        // unwrapped line.
        oneLine.Generate("wide words here", label.Settings() with { Wrapping = TextWrapping.Overflow }, default);

        Assert.Equal(oneLine.PreferredWidth, sizes.PreferredWidth, 3);
        Assert.Equal(label.Layout.Lines.Length * label.ActiveFont.LineHeight * 20, sizes.PreferredHeight, 3);
        // Makes sure that the text did wrap at 60 units; with a single line the height check would
        // prove little.
        Assert.True(label.Layout.Lines.Length > 1);
    }

    [Fact]
    public void The_mesh_holds_the_glyph_quads_and_effects_and_idle_frames_rebuild_nothing()
    {
        var (game, canvas) = Start();
        using var _ = game;
        var label = AddText<UiText>(canvas);
        label.Text = "Hi 中";
        label.OutlineWidth = 1;

        game.Step();

        // Three glyphs, as the space makes no quad, times two layers, glyph and outline, times
        // four corners: 24.
        Assert.Equal(3 * 2 * 4, label.Mesh.VertexCount);
        Assert.Equal(label.ActiveFont.Atlas.Texture, label.MainTexture);
        var ui = UiSystem.Of(game.World);
        game.Step();
        Assert.Equal(0, ui.MeshesRebuiltLastFrame);
        // Setting an equal text is no change, so the next frame must find nothing to rebuild.
        label.Text = "Hi 中";
        game.Step();
        Assert.Equal(0, ui.MeshesRebuiltLastFrame);
    }

    [Fact]
    public void A_growing_atlas_rebuilds_every_text_of_the_font_in_the_same_frame()
    {
        var (game, canvas) = Start();
        using var _ = game;
        var first = AddText<UiText>(canvas);
        first.Text = "A";
        // This frame builds the first label's mesh against the small atlas, so that its texture
        // coordinates are out of date once the atlas grows.
        game.Step();
        var second = AddText<UiText>(canvas, width: 2000);
        second.FontSize = 60;
        // 300 different ideographs at size 60 need more room than the initial atlas has.
        var many = new char[300];
        for (var i = 0; i < many.Length; i++)
            many[i] = (char)(0x4E00 + i);
        second.Text = new string(many);

        game.Step();

        var atlas = first.ActiveFont.Atlas;
        Assert.True(atlas.Width > GlyphAtlas.InitialSize || atlas.Height > GlyphAtlas.InitialSize);
        // The first text's quads were made again against the grown atlas.
        Assert.False(first.Layout.IsStale);
        // The layout and the mesh must agree: a layout made anew without a rebuilt mesh would
        // still draw from the old places in the atlas.
        Assert.Equal(first.Layout.Vertices[0].Uv, first.Mesh.GetVertex(0).Uv);
    }
}
