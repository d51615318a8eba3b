using Morwen.Engine.Scene;
using Morwen.Engine.UI.Events;

namespace Morwen.Tests.Engine.UI.Events;

/// <summary>Handles every UI event and writes "object:event" to a shared list; can destroy its object on one kind.</summary>
public sealed class EventRecorder
    : Component,
        IEnterHandler,
        IExitHandler,
        IPressHandler,
        IReleaseHandler,
        IClickHandler,
        IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IDropHandler,
        IScrollHandler,
        ISelectHandler,
        IUpdateSelectedHandler,
        IDeselectHandler,
        ISubmitHandler,
        ICancelHandler
{
    public List<string> Log { get; set; } = [];

    /// <summary>Kinds not recorded (nor handled, as far as the log goes).</summary>
    public HashSet<UiEventKind> Quiet { get; } = [UiEventKind.UpdateSelected, UiEventKind.PotentialDrag];

    public UiEventKind? DestroyOn { get; set; }

    /// <summary>Selects its own object when pressed, as controls do.</summary>
    public bool SelectsOnPress { get; set; }

    public PointerEvent? Last { get; private set; }

    private void Note(UiEventKind kind, UiEvent e)
    {
        if (e is PointerEvent p)
            Last = p;
        if (!Quiet.Contains(kind))
            Log.Add($"{SceneObject.Name}:{kind}");
        if (kind == UiEventKind.Press && SelectsOnPress)
            e.Input.SetSelected(SceneObject);
        if (DestroyOn == kind)
            SceneObject.Destroy();
    }

    public void OnEnter(PointerEvent e) => Note(UiEventKind.Enter, e);

    public void OnExit(PointerEvent e) => Note(UiEventKind.Exit, e);

    public void OnPress(PointerEvent e) => Note(UiEventKind.Press, e);

    public void OnRelease(PointerEvent e) => Note(UiEventKind.Release, e);

    public void OnClick(PointerEvent e) => Note(UiEventKind.Click, e);

    public void OnPotentialDrag(PointerEvent e) => Note(UiEventKind.PotentialDrag, e);

    public void OnBeginDrag(PointerEvent e) => Note(UiEventKind.BeginDrag, e);

    public void OnDrag(PointerEvent e) => Note(UiEventKind.Drag, e);

    public void OnEndDrag(PointerEvent e) => Note(UiEventKind.EndDrag, e);

    public void OnDrop(PointerEvent e) => Note(UiEventKind.Drop, e);

    public void OnScroll(PointerEvent e) => Note(UiEventKind.Scroll, e);

    public void OnSelect(UiEvent e) => Note(UiEventKind.Select, e);

    public void OnUpdateSelected(UiEvent e) => Note(UiEventKind.UpdateSelected, e);

    public void OnDeselect(UiEvent e) => Note(UiEventKind.Deselect, e);

    public void OnSubmit(UiEvent e) => Note(UiEventKind.Submit, e);

    public void OnCancel(UiEvent e) => Note(UiEventKind.Cancel, e);
}

/// <summary>A click handler only, to check that events go to the nearest object that handles them.</summary>
public sealed class ClickCounter : Component, IClickHandler
{
    public int Clicks { get; private set; }

    public void OnClick(PointerEvent e) => Clicks++;
}
