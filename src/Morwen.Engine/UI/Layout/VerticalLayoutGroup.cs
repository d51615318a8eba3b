namespace Morwen.Engine.UI;

/// <summary>Children in a column from top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override RectAxis LineAxis => RectAxis.Vertical;
}
