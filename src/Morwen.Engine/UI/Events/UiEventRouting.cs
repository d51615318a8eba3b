using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.UI.Events;

/// <summary>
/// Delivers an event to the nearest object at or above a start object that handles it: every active and
/// enabled handler on that object hears it, in component order. A handler that throws is logged and the
/// others still hear the event. Objects destroyed or switched off hear nothing.
/// </summary>
public static class UiEventRouting
{
    /// <summary>The nearest object at or above <paramref name="start"/> with a live handler of the kind.</summary>
    public static SceneObject? FindHandler(SceneObject? start, UiEventKind kind)
    {
        if (start is null || start.IsDestroyed)
            return null;
        for (Transform? t = start.Transform; t is not null; t = t.Parent)
            if (Handles(t.SceneObject, kind))
                return t.SceneObject;
        return null;
    }

    /// <summary>True when an active, enabled component of <paramref name="obj"/> handles the kind.</summary>
    public static bool Handles(SceneObject obj, UiEventKind kind)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy)
            return false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i].IsActiveAndEnabled && IsHandler(components[i], kind))
                return true;
        return false;
    }

    /// <summary>Sends the event to the nearest handler at or above <paramref name="start"/>; returns it, or null.</summary>
    public static SceneObject? Bubble(SceneObject? start, UiEventKind kind, UiEvent e)
    {
        var target = FindHandler(start, kind);
        if (target is not null)
            Send(target, kind, e);
        return target;
    }

    /// <summary>Sends the event to the handlers on <paramref name="target"/> only; false when there were none.</summary>
    public static bool Send(SceneObject? target, UiEventKind kind, UiEvent e)
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
            return false;
        e.Reset();
        var components = target.Components;
        var sent = false;
        // A handler may add or remove components; those added meanwhile wait for the next event.
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled || !IsHandler(component, kind))
                continue;
            sent = true;
            try
            {
                Call(component, kind, e);
            }
            catch (Exception error)
            {
                Log.Error($"{kind} event of {component} failed", error);
            }
        }
        return sent;
    }

    private static bool IsHandler(Component c, UiEventKind kind) =>
        kind switch
        {
            UiEventKind.Enter => c is IEnterHandler,
            UiEventKind.Exit => c is IExitHandler,
            UiEventKind.Press => c is IPressHandler,
            UiEventKind.Release => c is IReleaseHandler,
            UiEventKind.Click => c is IClickHandler,
            UiEventKind.PotentialDrag => c is IPotentialDragHandler,
            UiEventKind.BeginDrag => c is IBeginDragHandler,
            UiEventKind.Drag => c is IDragHandler,
            UiEventKind.EndDrag => c is IEndDragHandler,
            UiEventKind.Drop => c is IDropHandler,
            UiEventKind.Scroll => c is IScrollHandler,
            UiEventKind.Select => c is ISelectHandler,
            UiEventKind.UpdateSelected => c is IUpdateSelectedHandler,
            UiEventKind.Deselect => c is IDeselectHandler,
            UiEventKind.Submit => c is ISubmitHandler,
            UiEventKind.Cancel => c is ICancelHandler,
            _ => false,
        };

    private static void Call(Component c, UiEventKind kind, UiEvent e)
    {
        switch (kind)
        {
            case UiEventKind.Enter:
                ((IEnterHandler)c).OnEnter((PointerEvent)e);
                break;
            case UiEventKind.Exit:
                ((IExitHandler)c).OnExit((PointerEvent)e);
                break;
            case UiEventKind.Press:
                ((IPressHandler)c).OnPress((PointerEvent)e);
                break;
            case UiEventKind.Release:
                ((IReleaseHandler)c).OnRelease((PointerEvent)e);
                break;
            case UiEventKind.Click:
                ((IClickHandler)c).OnClick((PointerEvent)e);
                break;
            case UiEventKind.PotentialDrag:
                ((IPotentialDragHandler)c).OnPotentialDrag((PointerEvent)e);
                break;
            case UiEventKind.BeginDrag:
                ((IBeginDragHandler)c).OnBeginDrag((PointerEvent)e);
                break;
            case UiEventKind.Drag:
                ((IDragHandler)c).OnDrag((PointerEvent)e);
                break;
            case UiEventKind.EndDrag:
                ((IEndDragHandler)c).OnEndDrag((PointerEvent)e);
                break;
            case UiEventKind.Drop:
                ((IDropHandler)c).OnDrop((PointerEvent)e);
                break;
            case UiEventKind.Scroll:
                ((IScrollHandler)c).OnScroll((PointerEvent)e);
                break;
            case UiEventKind.Select:
                ((ISelectHandler)c).OnSelect(e);
                break;
            case UiEventKind.UpdateSelected:
                ((IUpdateSelectedHandler)c).OnUpdateSelected(e);
                break;
            case UiEventKind.Deselect:
                ((IDeselectHandler)c).OnDeselect(e);
                break;
            case UiEventKind.Submit:
                ((ISubmitHandler)c).OnSubmit(e);
                break;
            case UiEventKind.Cancel:
                ((ICancelHandler)c).OnCancel(e);
                break;
        }
    }
}
