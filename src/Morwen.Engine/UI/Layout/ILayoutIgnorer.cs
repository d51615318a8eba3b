namespace Morwen.Engine.UI;

/// <summary>A component that takes its object out of its parent group's layout while it says so.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}
