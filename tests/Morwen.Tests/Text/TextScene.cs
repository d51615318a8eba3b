using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Tests.Engine.UI;
using Morwen.Tests.Harness;

// Not ".Text": a namespace of that name would hide the assets tests' Text helper.
namespace Morwen.Tests.Labels;

/// <summary>Labels on an overlay canvas of a fresh game (canvas units are pixels), at font size 20.</summary>
internal static class TextScene
{
    public const float FontSize = 20;

    public static (TestGame Game, Canvas Canvas) Start()
    {
        var game = UiScene.Start();
        return (game, UiScene.OverlayCanvas());
    }

    public static T Label<T>(Canvas canvas, float width, float height = 200)
        where T : UiText, new()
    {
        var label = UiScene.Add<T>(canvas.Transform, "Label", new Vector2(width, height));
        label.FontSize = FontSize;
        return label;
    }

    /// <summary>The width of <paramref name="count"/> ideographs at the scene's size, with a little to spare.</summary>
    public static float Ideographs(int count) =>
        Font.Default.AdvanceOf(Font.Default.Resolve('一')) * FontSize * count + 0.5f;
}
