using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.UI;

/// <summary>Small UI worlds on a fresh test game with a fixed screen of 1000 x 500 pixels.</summary>
internal static class UiScene
{
    public const int ScreenWidth = 1000;
    public const int ScreenHeight = 500;

    public static TestGame Start()
    {
        var game = TestGame.Start();
        Display.SetSize(ScreenWidth, ScreenHeight);
        return game;
    }

    /// <summary>An overlay canvas (scale 1: canvas units are pixels) on a root object.</summary>
    public static Canvas OverlayCanvas(string name = "Canvas")
    {
        var obj = new SceneObject(name);
        obj.AddComponent<UiRect>();
        return obj.AddComponent<Canvas>();
    }

    /// <summary>A UI object under <paramref name="parent"/> with a rectangle of the given anchors and size.</summary>
    public static UiRect Child(Transform parent, string name = "Child", Vector2? size = null)
    {
        var obj = new SceneObject(name);
        var rect = obj.AddComponent<UiRect>();
        rect.SetParent(parent, keepWorld: false);
        if (size is { } s)
            rect.SizeDelta = s;
        return rect;
    }

    public static T Add<T>(Transform parent, string name = "Graphic", Vector2? size = null)
        where T : Component, new() => Child(parent, name, size).SceneObject.AddComponent<T>();

    /// <summary>The triangle draws of a draw list.</summary>
    public static List<DrawCommand> Draws(DrawList list)
    {
        var draws = new List<DrawCommand>();
        foreach (var command in list.Commands)
            if (command.Kind == DrawCommandKind.Triangles)
                draws.Add(command);
        return draws;
    }
}
