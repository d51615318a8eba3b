using Morwen.Engine.Text;

namespace Morwen.Engine.Tweening;

/// <summary>A UI text label's string, tags included.</summary>
public sealed class UiTextAccessor(UiText label) : ITweenAccessor<string>
{
    public bool IsAlive => !label.IsDestroyed;

    public string Get() => label.Text;

    public void Set(string value) => label.Text = value;
}
