using Morwen.Engine.Scene;

namespace Morwen.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorGraph"/> on its object: each layer is in one state (or fading between two),
/// transitions are taken on parameters and exit times, and the states' clips or skeleton animations pose the
/// object and the objects below it. The animation stage moves it on each frame; <see cref="Update(float)"/>
/// moves it by hand. Unknown states and parameters are ignored.
/// </summary>
public sealed partial class Animator : Component, IAnimated, IPlaybackOwner
{
    private readonly Dictionary<AnimationClip, ClipBinding> bindings = [];
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private LayerPlayback[] layers = [];
    private float[] values = [];
    private AnimatorGraph? graph;

    /// <summary>The graph played; setting one starts every layer in its default state with default parameters.</summary>
    public AnimatorGraph? Graph
    {
        get => graph;
        set
        {
            graph = value;
            Rebind();
        }
    }

    /// <summary>Multiplies every state's speed; 0 holds the pose, negative plays backwards (no events then).</summary>
    public float Speed { get; set; } = 1;

    public AnimatorCullingMode CullingMode { get; set; }

    public AnimatorUpdateMode UpdateMode { get; set; }

    public int LayerCount => layers.Length;

    int IPlaybackOwner.Epoch => epoch;

    private int epoch;

    protected internal override void OnEnable() => AnimationSystem.Of(SceneObject.World).Enlist(this);

    protected internal override void OnDisable() => AnimationSystem.Of(SceneObject.World).Withdraw(this);

    protected internal override void OnDestroy() => AnimationSystem.Of(SceneObject.World).Withdraw(this);

    void IAnimated.AdvanceFrame(float deltaSeconds, float unscaledDeltaSeconds)
    {
        var delta = UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDeltaSeconds : deltaSeconds;
        if (CullingMode == AnimatorCullingMode.AlwaysAnimate)
        {
            Step(delta, writePose: true);
            return;
        }
        var seen = AnimationVisibility.IsSeen(SceneObject);
        if (seen || CullingMode == AnimatorCullingMode.CullUpdateTransforms)
            Step(delta, writePose: seen);
    }

    public float GetLayerWeight(int layer) => (uint)layer < (uint)layers.Length ? layers[layer].Weight : 0;

    /// <summary>The weight of a layer over those before it, 0..1; the first layer always counts fully.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if ((uint)layer < (uint)layers.Length && !float.IsNaN(weight))
            layers[layer].Weight = Math.Clamp(weight, 0, 1);
    }

    private void Rebind()
    {
        epoch++;
        bindings.Clear();
        parameterIndex.Clear();
        if (graph is null)
        {
            layers = [];
            values = [];
            return;
        }
        values = new float[graph.Parameters.Count];
        for (var i = 0; i < values.Length; i++)
        {
            var parameter = graph.Parameters[i];
            parameterIndex.TryAdd(parameter.Name, i);
            values[i] = Sanitise(parameter.Type, parameter.Default);
        }
        layers = new LayerPlayback[graph.Layers.Count];
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = graph.Layers[i];
            layers[i] = new LayerPlayback(layer);
            var start = layer.Find(layer.DefaultState) ?? (layer.States.Count > 0 ? layer.States[0] : null);
            layers[i].Enter(start, 0);
        }
    }

    private ClipBinding Bind(AnimationClip clip)
    {
        if (!bindings.TryGetValue(clip, out var binding))
        {
            binding = new ClipBinding(clip, Transform);
            bindings[clip] = binding;
        }
        return binding;
    }
}
