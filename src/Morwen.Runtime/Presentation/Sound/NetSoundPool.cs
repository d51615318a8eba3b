using Morwen.Engine.Audio;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.Shell;

namespace Morwen.Runtime.Presentation.Sound;

/// <summary>
/// The pool of sound objects, keyed by sound row id. Each object is a copy of one small template carrying an
/// audio source, with the row's clip loaded into it. The pool keeps every source it made under the player's
/// volume settings, plays one-shot sounds and takes them back when they end, and releases the clips that
/// belong to a battle when the battle ends. Main thread only.
/// </summary>
public sealed partial class NetSoundPool : NetEnginePool, ISoundPool
{
    /// <summary>The template of every sound object: one engine object with one audio source.</summary>
    public const string PrefabPath = "Sound/audion";

    /// <summary>Sources registered as music.</summary>
    public HashSet<LockAudio> bgmSources { get; } = [];

    /// <summary>Sources registered as sound effects.</summary>
    public HashSet<LockAudio> audioSources { get; } = [];

    /// <summary>Sources handed out for long-lived use (view sounds): never destroyed by the pool, still under volume control.</summary>
    public HashSet<LockAudio> StrippingAudio { get; } = [];

    /// <summary>Battle-scoped clips by clip path, with every source made for each.</summary>
    public Dictionary<string, UnAudio> UnDuelAsset { get; } = [];

    /// <summary>
    /// Makes the parking root once, under the game's root object when there is one, so that it outlives scene
    /// loads. Music asks for this on every start, so a live root is kept.
    /// </summary>
    public override void OnInit()
    {
        if (EngineObject.IsAlive(PoolTransform))
            return;
        base.OnInit();
        if (EngineObject.IsAlive(NetGameCore.Instance))
            PoolTransform!.SetParent(NetGameCore.Instance.Transform, keepWorld: true);
    }

    /// <summary>Forgets the music and sound-effect registrations and destroys what the pool made; stripped sources stay.</summary>
    public override void UnInit()
    {
        bgmSources.Clear();
        audioSources.Clear();
        base.UnInit();
    }

    /// <summary>Parks the object like every pool, then stops its sound.</summary>
    public override void Push(int id, EngineObject? com)
    {
        base.Push(id, com);
        if (com is Component node && EngineObject.IsAlive(node))
            SourceOf(node)?.Stop();
    }

    void ISoundPool.Load(int id, Action<AudioSource?> callback) => Load(id, callback);

    void ISoundPool.Push(int id, AudioSource? source) => Push(id, source);

    void ISoundPool.Create(Config_Sound data, Action<AudioSource?> callback) => Create(data, callback);

    /// <summary>The audio source of a pooled object, whether the component given is the source or sits beside it.</summary>
    private static AudioSource? SourceOf(Component node) => node as AudioSource ?? node.GetComponent<AudioSource>();
}
