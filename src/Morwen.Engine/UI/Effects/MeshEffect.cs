using Morwen.Engine.Scene;

namespace Morwen.Engine.UI;

/// <summary>
/// Base of mesh effects: switching one on or off, or changing its settings, asks the graphic on its object
/// for a new mesh, so the effect applies from the next rebuild.
/// </summary>
public abstract class MeshEffect : Component, IMeshModifier
{
    public abstract void ModifyMesh(UiMesh mesh);

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable() => Refresh();

    /// <summary>Asks the graphic on this object to rebuild its mesh.</summary>
    protected void Refresh()
    {
        if (!IsDestroyed)
            SceneObject.GetComponent<Graphic>()?.SetVerticesDirty();
    }
}
