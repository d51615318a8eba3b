using Morwen.Engine.Animation;
using Morwen.Engine.Rendering.Particles;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;

namespace Morwen.Runtime.Presentation.Effects;

// Showing and hiding what the scan registered, draw order and animator culling.
public sealed partial class NetEffectPoolController
{
    /// <summary>Layer whose current state a show replays.</summary>
    private const int BaseLayer = 0;

    /// <summary>
    /// Switches everything registered on or off: animators and clips restart on show, renderers and canvases
    /// take their shown or authored order, particles play or stop and clear, trails are cleared, audio plays
    /// or stops. Hiding first reactivates every registered object that was switched off meanwhile. Nothing
    /// happens once the root is gone.
    /// </summary>
    public void SetActive(bool active)
    {
        if (!EngineObject.IsAlive(mTransform) || ObjRoot is null)
            return;
        Active = active;
        if (!active)
            foreach (var obj in ObjRoot)
                if (EngineObject.IsAlive(obj) && !obj.ActiveInHierarchy)
                    obj.SetActive(true);
        SwitchAnimators(active);
        SwitchClips(active);
        SwitchRenderers(active);
        foreach (var trail in mTrailRenderer!)
            trail.Clear();
        foreach (var audio in mAudioSources!)
            if (active)
                audio.Play();
            else
                audio.Stop();
    }

    /// <summary>Draws every renderer and canvas at <paramref name="layer"/> above its authored order, shown or not.</summary>
    public void SetRendererSortingOrder(int layer)
    {
        if (mRenders is null || mCanvass is null)
            return;
        for (var i = 0; i < mRenders.Count; i++)
        {
            var record = mRenders[i];
            record.NewLayer = layer + record.InitLayer;
            mRenders[i] = record;
            if (EngineObject.IsAlive(record.mRenderer))
                record.mRenderer.SortingOrder = record.NewLayer;
        }
        for (var i = 0; i < mCanvass.Count; i++)
        {
            var record = mCanvass[i];
            record.NewLayer = layer + record.InitLayer;
            mCanvass[i] = record;
            if (EngineObject.IsAlive(record.mCanvas))
                record.mCanvas.SortingOrder = record.NewLayer;
        }
    }

    /// <summary>Gives every animator that is still alive the culling mode with this number.</summary>
    public void SetCullingMode(int mode)
    {
        if (mAnimators is null)
            return;
        foreach (var animator in mAnimators)
            if (EngineObject.IsAlive(animator))
                animator.CullingMode = (AnimatorCullingMode)mode;
    }

    /// <summary>Clears every trail; the flag is not used.</summary>
    public void OnClearTrail(bool clear)
    {
        if (mTrailRenderer is null)
            return;
        foreach (var trail in mTrailRenderer)
            trail.Clear();
    }

    private void SwitchAnimators(bool active)
    {
        var frame = Clock.HasCurrent ? Clock.Current.DeltaTime : 0f;
        foreach (var animator in mAnimators!)
        {
            animator.Enabled = active;
            animator.CullingMode = active ? AnimatorCullingMode.AlwaysAnimate : AnimatorCullingMode.CullCompletely;
            if (!active)
                continue;
            var state = animator.GetCurrentAnimatorStateInfo(BaseLayer);
            if (state.IsValid)
                animator.Play(state.Name, BaseLayer, 0);
            animator.Update(frame);
        }
    }

    private void SwitchClips(bool active)
    {
        foreach (var clips in mAnimations!)
        {
            clips.CullingType = active ? ClipCullingType.AlwaysAnimate : ClipCullingType.BasedOnRenderers;
            if (active)
            {
                clips.Enabled = true;
                clips.Play();
            }
            else
            {
                clips.Stop();
                clips.Enabled = false;
            }
        }
    }

    private void SwitchRenderers(bool active)
    {
        foreach (var record in mRenders!)
        {
            record.mRenderer.Enabled = active;
            record.mRenderer.SortingOrder = active ? record.NewLayer : record.InitLayer;
        }
        foreach (var record in mCanvass!)
            record.mCanvas.SortingOrder = active ? record.NewLayer : record.InitLayer;
        foreach (var particles in mParticleSystems!)
            if (active)
                particles.Play(withChildren: false);
            else
                particles.Stop(withChildren: false, ParticleStopBehavior.StopEmittingAndClear);
    }
}
