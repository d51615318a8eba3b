using Morwen.Engine.Animation;
using Morwen.Engine.Audio;
using Morwen.Engine.Rendering;
using Morwen.Engine.Rendering.Lines;
using Morwen.Engine.Rendering.Particles;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.Presentation.Effects;

/// <summary>
/// What can be switched under one effect root, found by one scan: objects, canvases, renderers, animators,
/// clip players, skeletons, particles, trails and audio. Borrowed from <see cref="NetEffectControlPool"/> while
/// the effect (or one delayed part of it) is shown.
/// </summary>
public sealed partial class NetEffectPoolController
{
    /// <summary>Objects with this tag register nothing of their own; their children are still scanned.</summary>
    public const string NotControllerTag = "NotController";

    private const int ObjectCapacity = 50;
    private const int ComponentCapacity = 30;

    public List<SceneObject>? ObjRoot { get; private set; }
    public List<Animator>? mAnimators { get; private set; }
    public List<CanvasMsg>? mCanvass { get; private set; }
    public List<ClipPlayer>? mAnimations { get; private set; }
    public List<RendererMsg>? mRenders { get; private set; }
    public List<AudioSource>? mAudioSources { get; private set; }
    public List<TrailRenderer>? mTrailRenderer { get; private set; }
    public List<ParticleSystem>? mParticleSystems { get; private set; }

    /// <summary>Registered so that the effect's skeletons are known; show and hide leave them alone.</summary>
    public List<CutoutRenderer>? mSkeletonAnimators { get; private set; }

    /// <summary>Whether the last switch turned the effect on.</summary>
    public bool Active { get; private set; }

    /// <summary>The scanned root.</summary>
    public Transform? mTransform { get; private set; }

    /// <summary>Takes fresh lists and scans <paramref name="root"/>.</summary>
    public void Awake(Transform root)
    {
        mTransform = root;
        ObjRoot = EffectListPool<SceneObject>.Get(ObjectCapacity);
        mAnimators = EffectListPool<Animator>.Get(ComponentCapacity);
        mCanvass = EffectListPool<CanvasMsg>.Get(ComponentCapacity);
        mAnimations = EffectListPool<ClipPlayer>.Get(ComponentCapacity);
        mRenders = EffectListPool<RendererMsg>.Get(ComponentCapacity);
        mAudioSources = EffectListPool<AudioSource>.Get(ComponentCapacity);
        mTrailRenderer = EffectListPool<TrailRenderer>.Get(ComponentCapacity);
        mParticleSystems = EffectListPool<ParticleSystem>.Get(ComponentCapacity);
        mSkeletonAnimators = EffectListPool<CutoutRenderer>.Get(ComponentCapacity);
        OnFindComponent(root);
    }

    /// <summary>Gives the nine lists back; the controller then holds nothing.</summary>
    public void OnDestroy()
    {
        EffectListPool<SceneObject>.Release(ObjRoot);
        EffectListPool<Animator>.Release(mAnimators);
        EffectListPool<CanvasMsg>.Release(mCanvass);
        EffectListPool<ClipPlayer>.Release(mAnimations);
        EffectListPool<RendererMsg>.Release(mRenders);
        EffectListPool<AudioSource>.Release(mAudioSources);
        EffectListPool<TrailRenderer>.Release(mTrailRenderer);
        EffectListPool<ParticleSystem>.Release(mParticleSystems);
        EffectListPool<CutoutRenderer>.Release(mSkeletonAnimators);
        ObjRoot = null;
        mAnimators = null;
        mCanvass = null;
        mAnimations = null;
        mRenders = null;
        mAudioSources = null;
        mTrailRenderer = null;
        mParticleSystems = null;
        mSkeletonAnimators = null;
    }
}
