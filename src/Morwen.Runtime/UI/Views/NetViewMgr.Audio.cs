using Morwen.Engine.Audio;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Camera;
using Morwen.Runtime.Presentation.Sound;

namespace Morwen.Runtime.UI.Views;

// View sounds, kept for as long as the process runs, and the shake of the view camera.
public sealed partial class NetViewMgr
{
    /// <summary>The source loaded for each sound id; entries are replaced, never removed.</summary>
    public Dictionary<int, AudioSource> ViewAudio { get; } = [];

    /// <summary>
    /// Loads a source of the sound id from the sound pool and keeps it for the views. The pool hands it over
    /// for good: it keeps following the sound-effect volume but is no longer parked or destroyed with the pool.
    /// </summary>
    public void OnLoadAudio(int id)
    {
        var pools = NetSingle.GetSingle<NetPoolMgr>();
        pools?.Load<NetSoundPool, AudioSource>(
            id,
            source =>
            {
                if (!EngineObject.IsAlive(source))
                    return;
                ViewAudio[id] = source;
                pools.LoadPoolMgr<NetSoundPool>()?.OnStrippingAudio(id, source);
            }
        );
    }

    /// <summary>Plays the view sound of the id; nothing when none was loaded or it has gone.</summary>
    public void OnPlayAudio(int id)
    {
        if (ViewAudio.TryGetValue(id, out var source) && EngineObject.IsAlive(source))
            source.Play();
    }

    /// <summary>Shakes the view camera's picture; a negative speed only stops a running shake.</summary>
    public void EnableShake(float size, float speed, float duration)
    {
        if (!EngineObject.IsAlive(ViewCamera) || ViewCamera.GetComponent<ShakeController>() is not { } shake)
            return;
        shake.Enabled = false;
        if (speed >= 0f)
            shake.EnableShake(size, speed, duration);
    }
}
