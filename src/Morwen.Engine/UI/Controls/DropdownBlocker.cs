using Morwen.Engine.UI.Events;

namespace Morwen.Engine.UI.Controls;

/// <summary>
/// The invisible cover a dropdown lays over the whole screen below its open list: it catches the pointer
/// everywhere else, and a click on it closes the list. It draws nothing.
/// </summary>
public sealed class DropdownBlocker : Graphic, IClickHandler
{
    /// <summary>The dropdown whose list this covers for.</summary>
    public Dropdown? Owner { get; set; }

    public void OnClick(PointerEvent e) => Owner?.Hide();

    protected override void OnPopulateMesh(UiMesh target) => target.Clear();
}
