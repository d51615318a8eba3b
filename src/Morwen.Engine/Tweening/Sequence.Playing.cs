namespace Morwen.Engine.Tweening;

// Moving the sequence's time line: its tweens in place order going forwards, in reverse going backwards.
public sealed partial class Sequence
{
    protected override void Apply(int loop, float eased)
    {
        if (loop != lastLoop)
        {
            // Finish the loop that was playing, then begin the new one from its start.
            var wasForward = LoopType != LoopType.Yoyo || lastLoop % 2 == 0;
            MoveTo(wasForward ? Duration : 0);
            if (LoopType != LoopType.Yoyo)
            {
                MoveTo(0);
                position = BeforeStart;
            }
            lastLoop = loop;
        }
        MoveTo(eased * (double)Duration);
    }

    protected override void Rewind()
    {
        MoveTo(0);
        position = BeforeStart;
        lastLoop = 0;
    }

    protected override void OnKilled()
    {
        for (var i = 0; i < items.Count; i++)
            items[i].Tween?.Kill();
    }

    protected override void ResetForReuse()
    {
        items.Clear();
        appendAt = lastPlaced = 0;
        position = BeforeStart;
        lastLoop = 0;
        Ease = Ease.Linear;
    }

    private void MoveTo(double to)
    {
        var from = position;
        position = to;
        if (to >= from)
        {
            for (var i = 0; i < items.Count && IsActive; i++)
                MoveItem(items[i], from, to);
        }
        else
        {
            for (var i = items.Count - 1; i >= 0 && IsActive; i--)
                MoveItem(items[i], from, to);
        }
    }

    private void MoveItem(SequenceItem item, double from, double to)
    {
        if (item.Callback is { } callback)
        {
            if (from < item.At && item.At <= to)
                RunCallback(callback);
            return;
        }
        var tween = item.Tween!;
        if (!tween.IsActive)
            return;
        var end = item.At + tween.FullDuration;
        // Nothing to do for a tween wholly behind both ends of the move, or not reached by either.
        if ((Math.Min(from, to) >= end && tween.IsComplete) || Math.Max(from, to) < item.At)
            return;
        tween.Goto(to - item.At);
    }

    private void RunCallback(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Morwen.Engine.Diagnostics.Log.Error("a callback of a sequence failed", e);
        }
    }
}
