using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.App.Gallery;

/// <summary>
/// Gives a window a piece of world of its own: the stage object (with its camera) leaves the window's canvas
/// for the top of the world, where world units and the world layer hold, and shows exactly while the window
/// does. Windows are hidden by their canvas group, so the stage follows the group's alpha, and it goes with
/// the window.
/// </summary>
public sealed class WorldStage : Component
{
    public SceneObject? Stage { get; set; }

    protected override void Awake()
    {
        if (!EngineObject.IsAlive(Stage))
            return;
        Stage!.Transform.SetParent(null, keepWorld: false);
        // The window's objects are moved to the UI layer when it loads; the stage's camera looks at the world.
        SetLayer(Stage.Transform, Layers.Default);
        Follow();
    }

    protected override void OnEnable() => Follow();

    protected override void OnDisable()
    {
        if (EngineObject.IsAlive(Stage))
            Stage!.SetActive(false);
    }

    protected override void LateUpdate() => Follow();

    protected override void OnDestroy()
    {
        if (EngineObject.IsAlive(Stage))
            Stage!.Destroy();
    }

    private void Follow()
    {
        if (!EngineObject.IsAlive(Stage))
            return;
        var shown = SceneObject.ActiveInHierarchy && CanvasGroup.AlphaAt(SceneObject) > 0;
        if (Stage!.ActiveSelf != shown)
            Stage.SetActive(shown);
    }

    private static void SetLayer(Transform root, int layer)
    {
        root.SceneObject.Layer = layer;
        for (var i = 0; i < root.ChildCount; i++)
            SetLayer(root.GetChild(i), layer);
    }
}
