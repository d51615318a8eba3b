namespace Morwen.Engine.Rendering.Particles;

// Playing, stopping, clearing and simulating by hand, for this system alone or with those below it.
public sealed partial class ParticleSystem
{
    // Reused by every call that reaches the children; filled and emptied within one call.
    private static readonly List<ParticleSystem> Family = [];

    /// <summary>Starts emitting from the beginning of a cycle, or resumes a paused system where it stood.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Gather(withChildren))
            system.PlayOne();
        Family.Clear();
    }

    /// <summary>Stops emitting; <see cref="ParticleStopBehavior.StopEmittingAndClear"/> also removes live particles.</summary>
    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        foreach (var system in Gather(withChildren))
            system.StopOne(behavior);
        Family.Clear();
    }

    /// <summary>Removes every live particle; emission carries on if it was running.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var system in Gather(withChildren))
            system.count = 0;
        Family.Clear();
    }

    /// <summary>Holds time still; <see cref="Play"/> resumes.</summary>
    public void Pause(bool withChildren = true)
    {
        foreach (var system in Gather(withChildren))
            system.IsPaused = true;
        Family.Clear();
    }

    /// <summary>
    /// Advances by <paramref name="seconds"/> at once, as if that much time had passed while playing, and
    /// leaves the system paused there. With <paramref name="restart"/> it first starts over, empty.
    /// </summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
        foreach (var system in Gather(withChildren))
            system.SimulateOne(seconds, restart);
        Family.Clear();
    }

    /// <summary>True while emitting or holding live particles (or, with children, while any of them is).</summary>
    public bool IsAlive(bool withChildren = true)
    {
        var alive = false;
        foreach (var system in Gather(withChildren))
            alive |= system.IsEmitting || system.count > 0;
        Family.Clear();
        return alive;
    }

    /// <summary>Makes <paramref name="amount"/> particles at once, whether playing or not.</summary>
    public void Emit(int amount)
    {
        for (var i = 0; i < amount && count < Capacity; i++)
            EmitOne();
    }

    private List<ParticleSystem> Gather(bool withChildren)
    {
        Family.Clear();
        if (withChildren)
            SceneObject.GetComponentsInChildren(Family, includeInactive: true);
        else
            Family.Add(this);
        return Family;
    }

    private void PlayOne()
    {
        if (IsPaused && IsPlaying)
        {
            IsPaused = false;
            return;
        }
        IsPaused = false;
        if (IsPlaying && IsEmitting)
            return;
        Restart();
    }

    private void Restart()
    {
        time = 0;
        nextBurst = 0;
        owed = 0;
        IsPlaying = true;
        IsEmitting = true;
    }

    private void StopOne(ParticleStopBehavior behavior)
    {
        IsEmitting = false;
        IsPlaying = false;
        IsPaused = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
            count = 0;
    }

    private void SimulateOne(float seconds, bool restart)
    {
        if (restart)
        {
            count = 0;
            Restart();
        }
        if (float.IsFinite(seconds) && seconds > 0)
        {
            // In pieces no longer than a frame, so bursts and gravity come out as in play.
            var pieces = (int)Math.Min(MathF.Ceiling(seconds / SimulationPiece), MaxSimulationPieces);
            for (var i = 0; i < pieces; i++)
                Advance(seconds / pieces);
        }
        IsPaused = true;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && !IsPlaying)
            PlayOne();
    }

    protected internal override void OnDisable() => StopOne(ParticleStopBehavior.StopEmittingAndClear);
}
