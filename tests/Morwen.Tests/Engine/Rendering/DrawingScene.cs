using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Tests.Engine.Rendering;

/// <summary>
/// A fresh world made current, a fixed screen of 1000 x 500 pixels and only the default sorting layer; the
/// drawing state goes back to its defaults on dispose.
/// </summary>
internal sealed class DrawingScene : IDisposable
{
    public const int ScreenWidth = 1000;
    public const int ScreenHeight = 500;

    public DrawingScene()
    {
        World = new World();
        World.Current = World;
        Display.SetSize(ScreenWidth, ScreenHeight);
        SortingLayers.Reset();
    }

    public World World { get; }
    public SceneDrawer Drawer { get; } = new();
    public DrawList List { get; } = new();

    /// <summary>A camera at (0, 0, -10) looking along +z with the default half-height of 5.</summary>
    public Camera AddCamera(string name = "Camera")
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    public SpriteRenderer AddSprite(string name, Sprite sprite, Vector3 position = default, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent is not null)
            obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }

    /// <summary>
    /// A sprite of 100 x 100 pixels (one world unit) with a centred pivot, on the given texture or on a texture
    /// of its own that bears its name.
    /// </summary>
    public static Sprite Square(string name, Texture? texture = null) =>
        new(name, texture ?? new Texture(100, 100) { Name = name }, new Rect(0, 0, 100, 100), new Vector2(0.5f, 0.5f));

    public DrawList Build()
    {
        Drawer.Build(List);
        return List;
    }

    /// <summary>The kinds of the last build's commands, separated by spaces.</summary>
    public string Kinds()
    {
        var kinds = new List<string>();
        foreach (var command in List.Commands)
            kinds.Add(command.Kind.ToString());
        return string.Join(' ', kinds);
    }

    /// <summary>The triangle draws of the last build.</summary>
    public List<DrawCommand> Draws()
    {
        var draws = new List<DrawCommand>();
        foreach (var command in List.Commands)
            if (command.Kind == DrawCommandKind.Triangles)
                draws.Add(command);
        return draws;
    }

    /// <summary>The names of the textures drawn, in draw order.</summary>
    public string[] DrawnTextures()
    {
        var draws = Draws();
        var names = new string[draws.Count];
        for (var i = 0; i < draws.Count; i++)
            names[i] = draws[i].Texture?.Name ?? "";
        return names;
    }

    public void Dispose()
    {
        Display.Reset();
        SortingLayers.Reset();
    }
}
