namespace Morwen.Engine.UI;

/// <summary>
/// A mesh effect: a component beside a graphic that changes the graphic's mesh after it is populated. Effects
/// run in component order, each on the result of the one before, and only when the graphic is rebuilt.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(UiMesh mesh);
}
