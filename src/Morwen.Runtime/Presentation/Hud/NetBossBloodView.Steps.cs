using Morwen.Engine.Tweening;

namespace Morwen.Runtime.Presentation.Hud;

// Turning health changes into queued steps, and drawing them one after another.
public sealed partial class NetBossBloodView
{
    /// <summary>
    /// Queues the steps from the last health drawn to <paramref name="hp"/>: down to the bar boundary below
    /// it, the last bar boundary crossed, then the new value. A drop over many bars queues one crossing, not one
    /// per bar: crossings are drawn at once, so only the last one is ever seen. A heal queues the new value.
    /// </summary>
    public void OnUpBlood(long hp, long maxHp)
    {
        var w = (long)weight;
        var h = Math.Max(hp, 0);
        var last = lastBlood.CurHp;
        if (h == last)
            return;
        if (h > last)
            ScrollingQueue.Enqueue(new BloodMsg(h, maxHp));
        else
            QueueDrop(h, last, maxHp, w);
        lastBlood = new BloodMsg(h, maxHp);
        if (scrolling || ScrollingQueue.Count == 0)
            return;
        scrolling = true;
        if (HpFill is not null && HpFill.FillAmount < EmptyFill)
            HpFill.FillAmount = 1f;
        OnUpBloodView(ScrollingQueue.Dequeue());
    }

    private void QueueDrop(long h, long last, long maxHp, long w)
    {
        var diff = last - h;
        var a = last % w;
        if (a >= 1)
        {
            ScrollingQueue.Enqueue(new BloodMsg(last - (diff < a ? diff : a), maxHp));
            diff -= a;
        }
        // Boundaries further down: base + w x k for k = n..0; the last (k = 0) is the one that stays drawn.
        var n = (long)MathF.Floor(BarsIn(diff)) - 1;
        if (n >= 0)
        {
            var bottom = h > 0 ? h + w - h % w : 0;
            ScrollingQueue.Enqueue(new BloodMsg(bottom, maxHp));
        }
        if (h >= 1 && diff >= 1)
            ScrollingQueue.Enqueue(new BloodMsg(h, maxHp));
    }

    /// <summary>
    /// Draws one step; a bar crossing also draws the steps queued behind it, then punches the counter.
    /// </summary>
    public void OnUpBloodView(BloodMsg msg)
    {
        if (!DrawStep(msg))
            return;
        OnFillAmount();
        Punch();
    }

    /// <summary>
    /// Draws queued steps in a loop until one starts a slide, whose end comes back here; with none left the
    /// panel is idle. The counter's punch for crossings starts once the steps behind them are drawn, as each
    /// step first pauses the counter's tweens.
    /// </summary>
    public void OnFillAmount()
    {
        var crossed = false;
        while (ScrollingQueue.Count > 0)
        {
            if (HpFill is not null)
                Tweens.Pause(HpFill);
            if (txtAmount is not null)
                Tweens.Pause(txtAmount.Transform);
            if (!DrawStep(ScrollingQueue.Dequeue()))
            {
                if (crossed)
                    Punch();
                return;
            }
            crossed = true;
        }
        scrolling = false;
        if (crossed)
            Punch();
    }

    /// <summary>Repaints colours and counter for a health without queueing or sliding.</summary>
    public void OnFillBlood(long hp)
    {
        var amount = (int)MathF.Floor(BarsIn(hp));
        var key = KeyOf(amount);
        HpFill?.Color = BloodColor[key];
        ButtomHpFill?.Color = BloodColor[key];
        NewHpFill?.Color = hp <= weight ? BloodColor[0] : BloodColor[LowerKey(key)];
        var c = hp % weight != 0 ? amount + 1 : amount;
        txtAmount?.Text = hp < weight ? SingleBarText : string.Format(CounterFormat, hp <= 0 ? 0 : c);
    }

    /// <summary>
    /// Draws one step; true when it crossed a bar and so was drawn at once, with no slide to wait for (its
    /// counter punch is the caller's).
    /// </summary>
    private bool DrawStep(BloodMsg msg)
    {
        var w = weight;
        var cur = msg.CurHp;
        var max = msg.MaxHp;
        if (initial.MaxHp < max)
            MaxBlood = (int)MathF.Ceiling(BarsIn(max));
        initial = msg;
        bloodAmount = (int)MathF.Floor(BarsIn(cur));
        var key = KeyOf(bloodAmount);
        HpFill?.Color = BloodColor[key];
        ButtomHpFill?.Color = BloodColor[key];
        var c = cur % w != 0 ? bloodAmount + 1 : bloodAmount;
        if (cur <= 0)
            c = 0;
        NewHpFill?.Color = cur < w ? BloodColor[0] : BloodColor[LowerKey(key)];
        txtAmount?.Text = cur < w ? SingleBarText : string.Format(CounterFormat, c);
        var amount = FillOf(cur, max, key);
        if (cur > 0 && c < BloodNum)
        {
            BloodNum = c;
            HpFill?.FillAmount = 1f;
            return true;
        }
        BloodNum = c;
        drawing = cur;
        Slide(amount);
        return false;
    }

    /// <summary>
    /// Fill of the current bar. The top bar holds the maximum's remainder; a maximum on a bar boundary leaves
    /// none, so the top bar then holds a whole bar. No health left draws an empty bar.
    /// </summary>
    private float FillOf(long cur, long max, int key)
    {
        var w = weight;
        if (cur <= 0 || max <= 0)
            return 0f;
        long capacity = w;
        if (key >= MaxBlood && bloodAmount >= 1 && max % w != 0)
            capacity = max % w;
        var rest = cur % w;
        // Full health on a boundary: a whole bar, not an empty one.
        if (rest == 0)
            return cur >= max ? 1f : 0f;
        return rest / (float)capacity;
    }

    private void Punch()
    {
        if (txtAmount is null)
            return;
        var node = txtAmount.Transform;
        Tweens.Kill(node);
        node.LocalScale = Vector3.One;
        punchUpDone ??= () =>
        {
            if (txtAmount is not null)
                txtAmount.Transform.ScaleTo(1f, PunchDownSeconds).WithEase(Ease.Linear);
        };
        node.ScaleTo(PunchScale, PunchUpSeconds).WithEase(Ease.Linear).WhenCompleted(punchUpDone);
    }

    private void Slide(float amount)
    {
        if (HpFill is null || ButtomHpFill is null)
        {
            OnSlideDone();
            return;
        }
        ButtomHpFill.FillAmount = HpFill.FillAmount;
        Tweens.Kill(HpFill);
        Tweens.Kill(ButtomHpFill);
        trailDone ??= OnSlideDone;
        fillDone ??= () => ButtomHpFill?.FillTo(target, TrailSeconds).WhenCompleted(trailDone);
        target = amount;
        HpFill.FillTo(amount, FillSeconds).WhenCompleted(fillDone);
    }

    /// <summary>Where the running slide ends, for the trailing bar that follows it.</summary>
    private float target;

    private void OnSlideDone()
    {
        OnFillAmount();
        if (drawing <= 0)
            bloodRoot?.Alpha = 0f;
    }

    /// <summary>
    /// Health in bars, in single precision as (1 / w) x value: past a few million health the count may round
    /// up across a boundary, and the counter and colours follow that rounding.
    /// </summary>
    private float BarsIn(long value) => 1f / weight * value;

    private static int KeyOf(int amount)
    {
        var key = amount % ColourCycle;
        return key == 0 ? ColourCycle : key;
    }

    /// <summary>Colour key of the bar below: one lower, 1 wrapping to 7.</summary>
    private static int LowerKey(int key) => key == 1 ? ColourCycle : key - 1;
}
