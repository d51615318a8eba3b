using System.Runtime.CompilerServices;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;

namespace Morwen.Engine.Tweening;

/// <summary>
/// Moves on every tween of one game: normal and fixed tweens in the animation stage, late tweens after the late
/// update walk. Made on first use and joined to its loop's stages; it stops the tweens of objects as they are
/// destroyed. A tween made during a walk first moves in the next one.
/// </summary>
public sealed partial class TweenRunner : IFrameSystem, IDestroyListener
{
    /// <summary>Seconds of one step of fixed tweens.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The ease of a new tween unless it asks for another.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>Most fixed steps in one frame, so a long frame cannot snowball.</summary>
    private const int MaximumFixedSteps = 20;

    private static readonly ConditionalWeakTable<GameLoop, TweenRunner> ByLoop = new();

    private readonly GameLoop loop;
    private readonly List<Tween> tweens = [];
    private readonly Dictionary<Type, Stack<Tween>> pools = [];
    private int walking;
    private bool hasDead;
    private double fixedScaled;
    private double fixedUnscaled;

    private TweenRunner(GameLoop loop)
    {
        this.loop = loop;
        loop.Systems.Add(FrameStage.Animation, this);
        loop.Systems.Add(FrameStage.LateUpdate, this);
        loop.World.AddDestroyListener(this);
    }

    /// <summary>The runner of <paramref name="loop"/>, made and joined to it on first use.</summary>
    public static TweenRunner Of(GameLoop loop) => ByLoop.GetValue(loop, static l => new TweenRunner(l));

    /// <summary>The runner of the running game.</summary>
    public static TweenRunner Current => Of(GameLoop.Current);

    /// <summary>Tweens that are alive, each sequence counted once (its own tweens not).</summary>
    public int Count
    {
        get
        {
            var count = 0;
            for (var i = 0; i < tweens.Count; i++)
                if (tweens[i].IsActive && tweens[i].Parent is null)
                    count++;
            return count;
        }
    }

    /// <summary>Idle tween objects kept for reuse.</summary>
    public int PooledCount
    {
        get
        {
            var count = 0;
            foreach (var pool in pools.Values)
                count += pool.Count;
            return count;
        }
    }

    /// <summary>A fresh tween of type <typeparamref name="T"/>, reused from the pool when one is idle, playing.</summary>
    public T Create<T>()
        where T : Tween, new()
    {
        var tween = pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0 ? (T)pool.Pop() : new T();
        tween.Activate(this);
        tweens.Add(tween);
        return tween;
    }

    void IFrameSystem.RunStage(FrameStage stage)
    {
        var clock = loop.Clock;
        if (stage == FrameStage.LateUpdate)
        {
            Walk(UpdateType.Late, clock.DeltaTime, clock.UnscaledDeltaTime);
            return;
        }
        Walk(UpdateType.Normal, clock.DeltaTime, clock.UnscaledDeltaTime);
        fixedScaled += clock.DeltaTime;
        fixedUnscaled += clock.UnscaledDeltaTime;
        for (var i = 0; i < MaximumFixedSteps && (fixedScaled >= FixedStep || fixedUnscaled >= FixedStep); i++)
        {
            var scaled = fixedScaled >= FixedStep ? FixedStep : 0;
            var unscaled = fixedUnscaled >= FixedStep ? FixedStep : 0;
            fixedScaled -= scaled;
            fixedUnscaled -= unscaled;
            Walk(UpdateType.Fixed, scaled, unscaled);
        }
        fixedScaled = Math.Min(fixedScaled, FixedStep);
        fixedUnscaled = Math.Min(fixedUnscaled, FixedStep);
    }

    private void Walk(UpdateType type, float scaled, float unscaled)
    {
        walking++;
        try
        {
            // Tweens made during the walk are past the count and wait for the next one.
            var count = tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = tweens[i];
                if (tween.IsActive && tween.Parent is null && tween.UpdateType == type)
                    tween.Advance(tween.Unscaled ? unscaled : scaled);
            }
        }
        finally
        {
            EndWalk();
        }
    }

    // Kills and adoptions during a walk only mark the list; it is swept once the outermost walk ends.
    private void EndWalk()
    {
        walking--;
        if (walking == 0 && hasDead)
            Sweep();
    }

    /// <summary>Called by a tween as it is killed: it leaves the list now, or after the walk in progress.</summary>
    internal void Forget(Tween tween)
    {
        hasDead = true;
        if (walking == 0)
            Sweep();
    }

    /// <summary>Called when a tween joins a sequence, which moves it on from then on.</summary>
    internal void Adopted(Tween tween)
    {
        hasDead = true;
        if (walking == 0)
            Sweep();
    }

    // Drops killed and adopted tweens in one pass, keeping the order, and pools those that may be reused.
    private void Sweep()
    {
        hasDead = false;
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && tween.Parent is null)
            {
                tweens[kept++] = tween;
                continue;
            }
            if (!tween.IsActive && tween.Recyclable)
                Recycle(tween);
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    private void Recycle(Tween tween)
    {
        tween.ClearForReuse();
        var type = tween.GetType();
        if (!pools.TryGetValue(type, out var pool))
            pools[type] = pool = new Stack<Tween>();
        pool.Push(tween);
    }

    void IDestroyListener.OnObjectDestroyed(SceneObject obj)
    {
        walking++;
        try
        {
            for (var i = 0; i < tweens.Count; i++)
            {
                var tween = tweens[i];
                if (tween.IsActive && tween.Parent is null && BelongsTo(tween.Target, obj))
                    tween.Kill();
            }
        }
        finally
        {
            EndWalk();
        }
    }

    private static bool BelongsTo(object? target, SceneObject obj) =>
        target == obj || (target is Component component && IsOn(component, obj));

    private static bool IsOn(Component component, SceneObject obj)
    {
        try
        {
            return component.SceneObject == obj;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
