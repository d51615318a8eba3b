namespace Morwen.Engine.UI;

/// <summary>A controller that sizes its own rectangle (fitters); it runs before any group on the same object.</summary>
public interface ILayoutSelfController : ILayoutController;
