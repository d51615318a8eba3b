using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Engine.UI.Events;

/// <summary>
/// One thing under the pointer found by the frame's raycast: the object hit and where it sorts. Hits are
/// ordered topmost first: by camera (canvases over the screen above every camera, then higher camera depth),
/// sorting layer, sorting order, depth (draw order inside a canvas), distance, and the order they were found.
/// </summary>
public struct PointerHit
{
    /// <summary>The object hit; null for no hit.</summary>
    public SceneObject? Object;

    /// <summary>The camera that sees it; null for a canvas over the screen.</summary>
    public Camera? Camera;

    /// <summary>True for canvases drawn over the screen, which lie above everything cameras draw.</summary>
    public bool OverScreen;

    /// <summary>Position of the sorting layer in draw order.</summary>
    public int SortingLayer;

    public int SortingOrder;

    /// <summary>Draw order inside its canvas; higher is on top. 0 for colliders.</summary>
    public int Depth;

    /// <summary>Distance from the camera along its view, in world units; 0 over the screen.</summary>
    public float Distance;

    /// <summary>Order in which the raycast found it.</summary>
    public int Index;

    /// <summary>The hit point in world space.</summary>
    public Vector3 WorldPosition;

    /// <summary>The screen point the raycast was made for, in pixels from the bottom left.</summary>
    public Vector2 ScreenPosition;

    public readonly bool IsValid => Object is not null;
}
