namespace Morwen.Engine.Tweening;

/// <summary>
/// Types a text into a label over its duration, one visible character after another; markup tags stay whole
/// (see <see cref="TypedText"/>). The label is written only when another character shows, so a typing
/// allocates no text on frames where nothing changes. Loops restart the typing; yoyo loops untype it.
/// </summary>
public sealed class TextTweener : Tween
{
    private readonly TypedText typed = new();
    private ITweenAccessor<string>? accessor;
    private int shown = -1;

    /// <summary>True to keep markup tags whole and leave them out of the count.</summary>
    public bool RichText { get; private set; }

    public ScrambleMode Scramble { get; set; }

    /// <summary>The characters of <see cref="ScrambleMode.Custom"/>.</summary>
    public string? ScrambleCharacters { get; set; }

    /// <summary>The full text being typed.</summary>
    public string Text => typed.Text;

    protected override bool IsTargetAlive => accessor is { IsAlive: true } && base.IsTargetAlive;

    public void Setup(ITweenAccessor<string> textAccessor, string? text, float duration, bool richText, object? target)
    {
        accessor = textAccessor;
        RichText = richText;
        typed.Set(text, richText);
        Duration = duration;
        Target = target;
        shown = -1;
    }

    protected override void Apply(int loop, float eased)
    {
        var total = typed.VisibleCount;
        var count = eased >= 1 ? total : Math.Clamp((int)(eased * total), 0, total);
        if (count == shown)
            return;
        shown = count;
        accessor!.Set(typed.Typed(count, Scramble, ScrambleCharacters));
    }

    protected override void ResetForReuse()
    {
        accessor = null;
        typed.Set(null, false);
        shown = -1;
        Scramble = ScrambleMode.None;
        ScrambleCharacters = null;
    }
}
