namespace Morwen.Engine.Scene;

/// <summary>Told when a scene object is destroyed, so routines, tweens and the like bound to it can stop.</summary>
public interface IDestroyListener
{
    void OnObjectDestroyed(SceneObject obj);
}
