using Morwen.Engine.Animation;
using Morwen.Engine.Audio;
using Morwen.Engine.Rendering;
using Morwen.Engine.Rendering.Lines;
using Morwen.Engine.Rendering.Particles;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.Presentation.Effects;

// The scan: which nodes belong to this controller and what each registers.
public sealed partial class NetEffectPoolController
{
    /// <summary>
    /// Registers the node and its sub-tree, skipping inactive sub-trees and those that a delayed part
    /// (a <see cref="DelayEx"/> with a delay above 0) switches itself.
    /// </summary>
    public void OnFindComponent(Transform node)
    {
        var obj = node.SceneObject;
        if (!obj.ActiveInHierarchy)
            return;
        if (obj.GetComponent<DelayEx>() is { delayTime: > 0 })
            return;
        OnFindCom(node);
        for (var i = 0; i < node.ChildCount; i++)
            OnFindComponent(node.GetChild(i));
    }

    /// <summary>
    /// The scan of a delayed part from its own root: the root's own delay is not looked at, and delayed parts
    /// nested inside get <paramref name="delay"/> added, so that their delays count from the start of the effect.
    /// </summary>
    public void OnNewFindComponent(Transform root, float delay)
    {
        if (!root.SceneObject.ActiveInHierarchy)
            return;
        OnFindCom(root);
        for (var i = 0; i < root.ChildCount; i++)
            OnFindComponent(root.GetChild(i), delay);
    }

    /// <summary>The delayed scan below its root; see <see cref="OnNewFindComponent"/>.</summary>
    public void OnFindComponent(Transform node, float delay)
    {
        var obj = node.SceneObject;
        if (!obj.ActiveInHierarchy)
            return;
        if (obj.GetComponent<DelayEx>() is { delayTime: > 0 } nested)
        {
            nested.delayTime += delay;
            return;
        }
        OnFindCom(node);
        for (var i = 0; i < node.ChildCount; i++)
            OnFindComponent(node.GetChild(i), delay);
    }

    /// <summary>Registers the first component of each switchable kind on the node.</summary>
    public void OnFindCom(Transform node)
    {
        var obj = node.SceneObject;
        if (obj.Tag == NotControllerTag)
            return;
        ObjRoot!.Add(obj);
        if (obj.GetComponent<Canvas>() is { } canvas)
            mCanvass!.Add(
                new CanvasMsg
                {
                    NewLayer = canvas.SortingOrder,
                    InitLayer = canvas.SortingOrder,
                    mCanvas = canvas,
                }
            );
        if (FirstRenderer(obj) is { } renderer)
            mRenders!.Add(
                new RendererMsg
                {
                    NewLayer = renderer.SortingOrder,
                    InitLayer = renderer.SortingOrder,
                    mRenderer = renderer,
                }
            );
        if (obj.GetComponent<Animator>() is { } animator)
            mAnimators!.Add(animator);
        if (obj.GetComponent<ClipPlayer>() is { } clips)
            mAnimations!.Add(clips);
        if (obj.GetComponent<CutoutRenderer>() is { } skeleton)
            mSkeletonAnimators!.Add(skeleton);
        if (obj.GetComponent<ParticleSystem>() is { } particles)
        {
            particles.PlayOnAwake = false;
            mParticleSystems!.Add(particles);
        }
        if (obj.GetComponent<TrailRenderer>() is { } trail)
            mTrailRenderer!.Add(trail);
        if (obj.GetComponent<AudioSource>() is { Enabled: true } audio)
        {
            audio.Stop();
            mAudioSources!.Add(audio);
            audio.PlayOnAwake = false;
        }
    }

    // A canvas is a renderer to the engine's drawing but is switched as a canvas here, so it is skipped.
    private static Renderer? FirstRenderer(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Renderer renderer and not Canvas)
                return renderer;
        return null;
    }
}
