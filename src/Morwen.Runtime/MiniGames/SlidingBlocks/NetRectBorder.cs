using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Runtime.Core;

namespace Morwen.Runtime.MiniGames.SlidingBlocks;

/// <summary>
/// Four small corner markers just inside a rectangle, for the puzzle's overlap tests: two shapes overlap when a
/// marker of one lies in the quad of the other's markers.
/// </summary>
public sealed class NetRectBorder : Component
{
    /// <summary>How far inside the edges the markers sit, in sum over both sides.</summary>
    private const float Inset = 0.5f;

    /// <summary>Each marker's side, in local units.</summary>
    private const float MarkerSize = 2f;

    private const string MarkerName = "obj";

    /// <summary>Top right, top left, bottom left, bottom right.</summary>
    public readonly List<UiRect> Border = [];

    protected override void Start() => Build();

    protected override void OnDestroy() => Border.Clear();

    /// <summary>Makes the markers now unless they are made already, for a shape tested before its first frame.</summary>
    public void Build()
    {
        if (Border.Count > 0 || Transform is not UiRect rect)
            return;
        var size = rect.Rect;
        var corners = NetEngineTools.GetRect(new Vector2(size.Width - Inset, size.Height - Inset));
        for (var i = 0; i < corners.Length; i++)
        {
            var marker = new SceneObject(MarkerName, SceneObject.World);
            var markerRect = marker.AddComponent<UiRect>();
            markerRect.SetParent(rect, keepWorld: false);
            markerRect.SizeDelta = new Vector2(MarkerSize, MarkerSize);
            markerRect.AnchoredPosition = corners[i];
            Border.Add(markerRect);
        }
    }
}
