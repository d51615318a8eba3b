using Morwen.Engine.Assets;
using Morwen.Engine.Scene;
using Morwen.Engine.UI.Controls;

namespace Morwen.App.Gallery;

/// <summary>
/// Makes the button on its object open another view: the view's template is instantiated and the view
/// that held the button goes. Its bundle is one the current view depends on, so it is already open.
/// </summary>
public sealed class ViewOpener : Component
{
    public Template? View { get; set; }

    /// <summary>The object that goes when the new view opens; nothing goes when left out.</summary>
    public SceneObject? Replaces { get; set; }

    protected override void Awake() => GetComponent<Button>()?.Clicked.AddListener(Open);

    public void Open()
    {
        if (!EngineObject.IsAlive(View))
            return;
        View!.Instantiate(world: SceneObject.World);
        if (EngineObject.IsAlive(Replaces))
            Replaces!.Destroy();
    }
}
