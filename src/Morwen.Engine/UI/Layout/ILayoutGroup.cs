namespace Morwen.Engine.UI;

/// <summary>
/// A controller that places its children. A change below a group is laid out from the topmost group above
/// it, since every level's size can depend on those below.
/// </summary>
public interface ILayoutGroup : ILayoutController;
