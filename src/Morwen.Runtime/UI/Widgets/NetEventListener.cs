/*
 * Forwards UI events to public delegate fields, passing the listener's own object so one handler
 * can serve many objects. Callers obtain a listener through Get, which reuses the one on the
 * object or adds it, then assign the fields they need; an unset field skips its event. Drag, wheel
 * and potential-drag events also go to the scroll view when one is set. Destruction empties the
 * fields again.
 */
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Engine.UI.Events;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>
/// Hands every pointer and selection event of its object to script callbacks. Drags are passed to
/// <see cref="ScrollRect"/> first when one is set, so a listener inside a list keeps the list draggable.
/// </summary>
public sealed class NetEventListener
    : Component,
        IClickHandler,
        IPressHandler,
        IReleaseHandler,
        IEnterHandler,
        IExitHandler,
        ISelectHandler,
        IUpdateSelectedHandler,
        IDeselectHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IDropHandler,
        IScrollHandler,
        IPotentialDragHandler
{
    public delegate void VoidDelegate(SceneObject go);

    public delegate void VoidDragDelegate(PointerEvent eventData, SceneObject go);

    /// <summary>
    /// Since Get returns a shared listener, assigning with = replaces a handler another caller has
    /// set, while += keeps both.
    /// </summary>
    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDragDelegate? onEnter;
    public VoidDragDelegate? onExit;
    public VoidDragDelegate? onNewClick;
    public VoidDelegate? onUp;
    public VoidDelegate? onSelect;
    public VoidDelegate? onUpdateSelect;
    public VoidDelegate? onDeselect;
    public VoidDragDelegate? onBeginDrag;
    public VoidDragDelegate? onDrag;
    public VoidDragDelegate? onEndDrag;
    public VoidDragDelegate? onDrop;
    /// <summary>
    /// Must be set by the caller; while null, wheel and potential-drag events have no effect here,
    /// as they have no callback of their own.
    /// </summary>
    public ScrollView? ScrollRect;

    /// <summary>The listener of the graphic's object, made when there is none; the graphic becomes a target.</summary>
    public static NetEventListener Get(Graphic graphic)
    {
        graphic.RaycastTarget = true;
        return graphic.SceneObject.GetComponent<NetEventListener>()
            ?? graphic.SceneObject.AddComponent<NetEventListener>();
    }

    /// <summary>The listener of the object's graphic; the object is expected to carry one.</summary>
    public static NetEventListener Get(SceneObject go)
    {
        var graphic = GetGraphic(go);
        // Without a graphic the listener goes on the object itself, and no raycast target is
        // switched on.
        var owner = graphic?.SceneObject ?? go;
        return owner.GetComponent<NetEventListener>() ?? owner.AddComponent<NetEventListener>();
    }

    public static NetEventListener Get(Component go) => Get(go.SceneObject);

    /// <summary>The object's UI graphic, made a raycast target.</summary>
    public static Graphic? GetGraphic(SceneObject go)
    {
        // Looks only on the object itself and gives null when it has no graphic, so callers must
        // allow for that.
        var graphic = go.GetComponent<Graphic>();
        if (graphic is not null)
            graphic.RaycastTarget = true;
        return graphic;
    }

    public void OnClick(PointerEvent e)
    {
        // Both callbacks run for one click, the plain one first. The second field is read only
        // afterwards, so a handler that onClick puts into onNewClick already runs for this click.
        onClick?.Invoke(SceneObject);
        onNewClick?.Invoke(e, SceneObject);
    }

    public void OnPress(PointerEvent e) => onDown?.Invoke(SceneObject);

    public void OnRelease(PointerEvent e) => onUp?.Invoke(SceneObject);

    public void OnEnter(PointerEvent e) => onEnter?.Invoke(e, SceneObject);

    public void OnExit(PointerEvent e) => onExit?.Invoke(e, SceneObject);

    public void OnSelect(UiEvent e) => onSelect?.Invoke(SceneObject);

    public void OnUpdateSelected(UiEvent e) => onUpdateSelect?.Invoke(SceneObject);

    public void OnDeselect(UiEvent e) => onDeselect?.Invoke(SceneObject);

    public void OnBeginDrag(PointerEvent e)
    {
        // The list handles the event before the script does, so a callback sees the scroll view
        // after it has reacted. The other two drag steps keep this order.
        ScrollRect?.OnBeginDrag(e);
        onBeginDrag?.Invoke(e, SceneObject);
    }

    public void OnDrag(PointerEvent e)
    {
        ScrollRect?.OnDrag(e);
        onDrag?.Invoke(e, SceneObject);
    }

    public void OnEndDrag(PointerEvent e)
    {
        ScrollRect?.OnEndDrag(e);
        onEndDrag?.Invoke(e, SceneObject);
    }

    public void OnDrop(PointerEvent e) => onDrop?.Invoke(e, SceneObject);

    public void OnScroll(PointerEvent e) => ScrollRect?.OnScroll(e);

    public void OnPotentialDrag(PointerEvent e) => ScrollRect?.OnPotentialDrag(e);

    protected override void OnDestroy()
    {
        // Lets go of the handlers and whatever they capture, so a listener still referenced
        // elsewhere neither keeps them alive nor calls them.
        onClick = onDown = onUp = onSelect = onUpdateSelect = onDeselect = null;
        onEnter = onExit = onNewClick = onBeginDrag = onDrag = onEndDrag = onDrop = null;
        ScrollRect = null;
    }
}
