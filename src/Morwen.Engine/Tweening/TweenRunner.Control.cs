namespace Morwen.Engine.Tweening;

// Acting on every tween found by its target or its id. Tweens inside a sequence are left to their sequence.
public sealed partial class TweenRunner
{
    private enum Operation
    {
        Kill,
        KillAndComplete,
        Pause,
        Play,
        Restart,
        Complete,
    }

    /// <summary>Kills the tweens whose target or id is <paramref name="targetOrId"/>; how many there were.</summary>
    public int Kill(object targetOrId, bool complete = false) =>
        ForEach(targetOrId, complete ? Operation.KillAndComplete : Operation.Kill);

    public int Pause(object targetOrId) => ForEach(targetOrId, Operation.Pause);

    public int Play(object targetOrId) => ForEach(targetOrId, Operation.Play);

    public int Restart(object targetOrId) => ForEach(targetOrId, Operation.Restart);

    public int Complete(object targetOrId) => ForEach(targetOrId, Operation.Complete);

    /// <summary>Kills every tween of this game.</summary>
    public int KillAll(bool complete = false) => ForEach(null, complete ? Operation.KillAndComplete : Operation.Kill);

    /// <summary>Whether a tween found by <paramref name="targetOrId"/> is alive, and playing when asked.</summary>
    public bool IsTweening(object targetOrId, bool playingOnly = false)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && tween.Parent is null && Matches(tween, targetOrId))
                if (!playingOnly || tween.IsPlaying)
                    return true;
        }
        return false;
    }

    private int ForEach(object? key, Operation operation)
    {
        var count = 0;
        walking++;
        try
        {
            // Tweens made by callbacks during this call are not touched by it.
            var total = tweens.Count;
            for (var i = 0; i < total; i++)
            {
                var tween = tweens[i];
                if (!tween.IsActive || tween.Parent is not null || (key is not null && !Matches(tween, key)))
                    continue;
                count++;
                Apply(tween, operation);
            }
        }
        finally
        {
            EndWalk();
        }
        return count;
    }

    private static void Apply(Tween tween, Operation operation)
    {
        switch (operation)
        {
            case Operation.Kill:
                tween.Kill();
                break;
            case Operation.KillAndComplete:
                tween.Kill(complete: true);
                break;
            case Operation.Pause:
                tween.Pause();
                break;
            case Operation.Play:
                tween.Play();
                break;
            case Operation.Restart:
                tween.Restart();
                break;
            case Operation.Complete:
                tween.Complete();
                break;
        }
    }

    private static bool Matches(Tween tween, object key) =>
        ReferenceEquals(tween.Target, key) || (tween.Id is { } id && id.Equals(key));
}
