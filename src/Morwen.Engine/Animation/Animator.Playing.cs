namespace Morwen.Engine.Animation;

// Jumping to states by name, and reading where each layer stands.
public sealed partial class Animator
{
    /// <summary>
    /// Switches a layer to a state at once, at a normalised time. Negative infinity keeps the state playing
    /// where it is when it is already the current one, and starts it from 0 otherwise. Layer -1 means the
    /// first layer that has the state. An unknown state or layer changes nothing.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!TryFind(stateName, layer, out var playback, out var state))
            return;
        epoch++;
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (playback.Current == state)
            {
                playback.Next = null;
                return;
            }
            normalizedTime = 0;
        }
        if (float.IsNaN(normalizedTime))
            normalizedTime = 0;
        playback.Enter(state, normalizedTime * LengthOf(state));
    }

    /// <summary>Fades a layer from its state to another over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds, int layer = -1, float normalizedTime = 0)
    {
        if (!TryFind(stateName, layer, out var playback, out var state))
            return;
        epoch++;
        if (!(seconds > 0) || playback.Current is null)
        {
            playback.Enter(state, normalizedTime * LengthOf(state));
            return;
        }
        if (playback.InTransition)
            playback.FinishFade();
        playback.BeginFade(state, normalizedTime * LengthOf(state), seconds);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) =>
        (uint)layer < (uint)layers.Length ? Info(layers[layer].Current, layers[layer].Time) : default;

    /// <summary>The state a layer is fading to; not valid when it is not in a transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) =>
        (uint)layer < (uint)layers.Length ? Info(layers[layer].Next, layers[layer].NextTime) : default;

    public bool IsInTransition(int layer) => (uint)layer < (uint)layers.Length && layers[layer].InTransition;

    /// <summary>Whether a layer has a state of that name; -1 asks every layer.</summary>
    public bool HasState(string stateName, int layer = -1) => TryFind(stateName, layer, out _, out _);

    private AnimatorStateInfo Info(AnimatorState? state, float seconds)
    {
        if (state is null)
            return default;
        var length = LengthOf(state);
        return new AnimatorStateInfo(state, Normalised(seconds, length), length, state.Speed);
    }

    private bool TryFind(string stateName, int layer, out LayerPlayback playback, out AnimatorState state)
    {
        playback = null!;
        state = null!;
        if (string.IsNullOrEmpty(stateName) || layer < -1 || layer >= layers.Length)
            return false;
        for (var i = layer < 0 ? 0 : layer; i < layers.Length; i++)
        {
            if (layers[i].Layer.Find(stateName) is { } found)
            {
                playback = layers[i];
                state = found;
                return true;
            }
            if (layer >= 0)
                break;
        }
        return false;
    }

    /// <summary>Seconds of one round of a state at speed 1: its clip's, or its skeleton animation's.</summary>
    private float LengthOf(AnimatorState state)
    {
        if (state.Clip is { } clip)
            return clip.Length;
        if (state.SkeletonMotion.Length > 0 && FindMotion(state.SkeletonMotion) is { } motion)
            return motion.Duration;
        return 0;
    }

    private SkeletonMotion? FindMotion(string name) =>
        GetComponent<ISkeletonHost>()?.Skeleton?.Definition.FindMotion(name);

    // A state with nothing to play counts as played through once any time has passed in it.
    private static float Normalised(float seconds, float length) =>
        length > 0 ? seconds / length
        : seconds > 0 ? 1
        : 0;
}
