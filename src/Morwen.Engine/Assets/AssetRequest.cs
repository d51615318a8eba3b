using Morwen.Engine.Diagnostics;
using Morwen.Engine.Timing;

namespace Morwen.Engine.Assets;

/// <summary>
/// Work on assets that finishes on a later frame: a bundle opening or an asset loading. Polled: a routine waits
/// until <see cref="IsDone"/>, or a listener is told through <see cref="Completed"/>. Requests finish in the
/// order they were made, each at the earliest on the next <see cref="AssetRequests.Update"/>.
/// </summary>
public abstract class AssetRequest : IRoutineWait
{
    private Action<AssetRequest>? completed;

    protected AssetRequest() => AssetRequests.Enqueue(this);

    public bool IsDone { get; private set; }

    /// <summary>A routine that yields the request goes on once it is done.</summary>
    bool IRoutineWait.IsWaiting => !IsDone;

    /// <summary>0 while waiting, 1 once done.</summary>
    public virtual float Progress => IsDone ? 1f : 0f;

    /// <summary>Called on the main thread when the request is done; at once when it already is.</summary>
    public event Action<AssetRequest> Completed
    {
        add
        {
            if (IsDone)
                Notify(value);
            else
                completed += value;
        }
        remove => completed -= value;
    }

    /// <summary>Does the request's work on the main thread; called once, in request order.</summary>
    private protected abstract void Finish();

    internal void Complete()
    {
        try
        {
            Finish();
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name} failed", e);
        }
        IsDone = true;
        var listeners = completed;
        completed = null;
        if (listeners is not null)
            Notify(listeners);
    }

    private void Notify(Action<AssetRequest> listener)
    {
        try
        {
            listener(this);
        }
        catch (Exception e)
        {
            Log.Error("asset request callback failed", e);
        }
    }
}
