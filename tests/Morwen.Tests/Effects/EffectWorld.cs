using Morwen.Engine.Assets;
using Morwen.Engine.Audio;
using Morwen.Engine.Rendering;
using Morwen.Engine.Rendering.Particles;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Effects;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.Shell;
using Morwen.Runtime.Shell.Bundles;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Effects;

/// <summary>
/// A running root object over an empty pack (so the global timers, the effect-controller pool and the effect
/// pool are the real ones), and effect objects built in code: a body with a renderer authored at order 3,
/// particles and a looping sound, and a part delayed by 0.5 s holding a part delayed by 0.3 s.
/// </summary>
public sealed class EffectWorld : IDisposable
{
    public const int EffectId = 9300001;
    public const float OuterDelay = 0.5f;
    public const float InnerDelay = 0.3f;
    public const int AuthoredOrder = 3;

    public readonly TestGame Game = TestGame.Start();
    public readonly NetEffectPool Pool;
    private double started;

    public EffectWorld()
    {
        NetExplorerMgr.ShippedFolder = Game.PlayerFolderPath;
        if (!BuiltinResources.Contains(NetGameHeadCode.AssetName))
            BuiltinResources.Register(
                NetGameHeadCode.AssetName,
                new TextAsset(NetGameHeadCode.AssetName, new NetGameHeadCode { HeadCodePassword = "k" }.ToJson())
            );
        var root = Game.Create("Root");
        var viewRoot = Game.Create("ViewRoot");
        var canvas = Game.Create("Canvas");
        viewRoot.Transform.SetParent(root.Transform);
        canvas.Transform.SetParent(viewRoot.Transform);
        Game.Create("Loading").Transform.SetParent(canvas.Transform);
        root.AddComponent<NetGameCore>();
        Game.Step();
        Pool = NetSingle.GetSingle<NetPoolMgr>()!.LoadPoolMgr<NetEffectPool>()!;
    }

    /// <summary>The effect's parts, for looking at what a switch did.</summary>
    public sealed record Parts(
        SceneObject Root,
        SpriteRenderer Body,
        ParticleSystem Sparks,
        AudioSource Sound,
        DelayEx Outer,
        SpriteRenderer OuterBody,
        ParticleSystem OuterSparks,
        AudioSource OuterSound,
        DelayEx Inner,
        SpriteRenderer InnerBody
    );

    public Parts Build(string name = "fx")
    {
        var root = Game.Create(name);
        var body = root.AddComponent<SpriteRenderer>();
        body.SortingOrder = AuthoredOrder;
        var sparks = Child(root, "sparks").AddComponent<ParticleSystem>();
        var sound = Sound(root, 0.6f);
        var outer = Delayed(root, "later", OuterDelay, out var outerDelay);
        var outerBody = outer.AddComponent<SpriteRenderer>();
        var outerSparks = Child(outer, "later sparks").AddComponent<ParticleSystem>();
        var outerSound = Sound(Child(outer, "later sound"), 1f);
        var inner = Delayed(outer, "latest", InnerDelay, out var innerDelay);
        var innerBody = inner.AddComponent<SpriteRenderer>();
        return new Parts(
            root,
            body,
            sparks,
            sound,
            outerDelay,
            outerBody,
            outerSparks,
            outerSound,
            innerDelay,
            innerBody
        );
    }

    public SceneObject Child(SceneObject parent, string name)
    {
        var child = Game.Create(name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        return child;
    }

    private static AudioSource Sound(SceneObject on, float volume)
    {
        var sound = on.AddComponent<AudioSource>();
        sound.Clip = new AudioClip("hum", new float[100], 1, 100);
        sound.Loop = true;
        sound.Volume = volume;
        return sound;
    }

    // Authored values are in place before the creation callback, as when an asset is instantiated: the
    // object wakes only when switched on.
    private SceneObject Delayed(SceneObject parent, string name, float delay, out DelayEx part)
    {
        var obj = Child(parent, name);
        obj.SetActive(false);
        part = obj.AddComponent<DelayEx>();
        part.delayTime = delay;
        obj.SetActive(true);
        return obj;
    }

    /// <summary>A row for the effect id so that the pool's release finds its path.</summary>
    public void Row(bool duel, int id = EffectId) =>
        Config_Effect.SetData(
            new Config_Effect
            {
                UIDData = id,
                PathData = "Effect/Test/" + id,
                IsDuelData = duel,
            }
        );

    /// <summary>Registers a built effect as a new instance of the pool and parks it.</summary>
    public Parts Parked(bool duel = false, int id = EffectId)
    {
        Row(duel, id);
        var parts = Build();
        Pool.CreateModel<Transform>(id, "Effect/Test/" + id, duel, parts.Root, made => Pool.Push(id, made));
        return parts;
    }

    /// <summary>Takes the effect of the id from the pool.</summary>
    public Transform? Take(int id = EffectId)
    {
        Transform? taken = null;
        Pool.Load<Transform>(id, t => taken = t);
        MarkStart();
        return taken;
    }

    public void MarkStart() => started = Game.Clock.TimeExact;

    /// <summary>Runs frames until <paramref name="seconds"/> have passed since the last mark.</summary>
    public void At(double seconds)
    {
        while (Game.Clock.TimeExact - started < seconds - 1e-6)
            Game.Step();
    }

    public void Dispose()
    {
        Config_Effect.CleanData();
        Game.Dispose();
    }
}
