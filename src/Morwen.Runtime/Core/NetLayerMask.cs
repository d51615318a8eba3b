using Morwen.Engine.Scene;

namespace Morwen.Runtime.Core;

/// <summary>
/// Engine layer numbers and masks of the layers the game uses, looked up by name. A name the layer table lacks
/// gives the number -1 and a mask of only bit 31.
/// </summary>
public static class NetLayerMask
{
    /// <summary>Number given for a layer name the table does not know.</summary>
    public const int MissingLayer = -1;

    static NetLayerMask() => Fill(Layers.IndexOf);

    public static int UILayer { get; private set; }
    public static int UI { get; private set; }
    public static int BuildingLayer { get; private set; }
    public static int Building { get; private set; }
    public static int WaterLayer { get; private set; }
    public static int Water { get; private set; }
    public static int MiniMapLayer { get; private set; }
    public static int MiniMap { get; private set; }

    /// <summary>Read from the layer named "Ground", not "Background".</summary>
    public static int BackgroundLayer { get; private set; }

    public static int Background { get; private set; }
    public static int DefaultLayer { get; private set; }
    public static int Default { get; private set; }
    public static int IgnoreRaycastLayer { get; private set; }
    public static int IgnoreRaycast { get; private set; }
    public static int ViewLayer { get; private set; }
    public static int View { get; private set; }
    public static int WorldViewLayer { get; private set; }
    public static int WorldView { get; private set; }
    public static int CharacterLayer { get; private set; }
    public static int Character { get; private set; }
    public static int ObstacleLayer { get; private set; }
    public static int Obstacle { get; private set; }

    /// <summary>The mask of a layer number: 1 shifted left by its low five bits.</summary>
    public static int MaskOf(int layer) => 1 << (layer & 31);

    /// <summary>
    /// Reads every layer number from a layer table, in a fixed order: the engine's, when the class is first
    /// used.
    /// </summary>
    public static void Fill(Func<string, int> nameToLayer)
    {
        UI = MaskOf(UILayer = nameToLayer("UI"));
        Building = MaskOf(BuildingLayer = nameToLayer("Building"));
        Water = MaskOf(WaterLayer = nameToLayer("Water"));
        MiniMap = MaskOf(MiniMapLayer = nameToLayer("MiniMap"));
        Background = MaskOf(BackgroundLayer = nameToLayer("Ground"));
        Default = MaskOf(DefaultLayer = nameToLayer("Default"));
        IgnoreRaycast = MaskOf(IgnoreRaycastLayer = nameToLayer("Ignore Raycast"));
        View = MaskOf(ViewLayer = nameToLayer("View"));
        WorldView = MaskOf(WorldViewLayer = nameToLayer("WorldView"));
        Character = MaskOf(CharacterLayer = nameToLayer("Character"));
        Obstacle = MaskOf(ObstacleLayer = nameToLayer("Obstacle"));
    }
}
