using Morwen.Engine.Mathematics;

namespace Morwen.Desktop.Windowing;

/// <summary>Chooses a portrait window that fits the display the way a phone screen stands.</summary>
public static class WindowSizing
{
    /// <summary>A tall phone: 9 wide to 19.5 high.</summary>
    public const float AspectWidth = 9f;
    public const float AspectHeight = 19.5f;

    /// <summary>Share of the usable display the window may take, so title bar and panels stay clear.</summary>
    public const float DisplayShare = 0.9f;

    /// <summary>The smallest window that still shows anything useful, in points.</summary>
    public const int MinimumWidth = 90;
    public const int MinimumHeight = 195;

    /// <summary>The largest 9:19.5 window within 90% of the usable area (in points), never below the minimum.</summary>
    public static Vector2Int FitPortrait(int usableWidth, int usableHeight)
    {
        var height = MathF.Floor(usableHeight * DisplayShare);
        var width = MathF.Floor(height * AspectWidth / AspectHeight);
        var widthLimit = MathF.Floor(usableWidth * DisplayShare);
        if (width > widthLimit)
        {
            width = widthLimit;
            height = MathF.Floor(width * AspectHeight / AspectWidth);
        }
        return new Vector2Int(Math.Max((int)width, MinimumWidth), Math.Max((int)height, MinimumHeight));
    }
}
