namespace Morwen.Engine.UI;

/// <summary>Children in a row from left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override RectAxis LineAxis => RectAxis.Horizontal;
}
