using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Views;

// Effects attached to views: which record an arriving effect fills, and their visibility with their view.
public sealed partial class NetViewMgr
{
    /// <summary>
    /// Attaches an effect instance that arrived for a view under <paramref name="root"/>, then tells the caller
    /// its gid. False when the view is gone: the effect is not attached and goes back to where it came from.
    /// </summary>
    internal bool OnViewEffectArrived(
        int viewId,
        ulong effectGid,
        int resId,
        Transform root,
        Transform effect,
        Action<ulong, Transform>? action
    )
    {
        if (!EngineObject.IsAlive(effect))
            return false;
        var group = effect.SceneObject.GetComponent<CanvasGroup>() ?? effect.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        if (!dicUIs.TryGetValue(viewId, out var node))
            return false;
        var record = CheckEffectActive(node, effectGid, resId);
        record.EffectTransform = effect;
        record.EffectCanvasGroup = group;
        ApplyEffect(node, record);
        effect.SetParent(root, keepWorld: false);
        action?.Invoke(record.Gid, effect);
        return true;
    }

    /// <summary>The record an effect of (gid, resId) takes: its own, a placeholder of the id, or a new one.</summary>
    private static ViewEffect CheckEffectActive(UINode node, ulong effectGid, int resId)
    {
        var effects = node.controller ??= [];
        foreach (var record in effects)
            if (record.Gid == effectGid)
            {
                record.EffectId = resId;
                return record;
            }
        foreach (var record in effects)
        {
            if (record.EffectId != resId)
                continue;
            if (record.Gid == 0)
            {
                record.Gid = effectGid;
                return record;
            }
            return Add(effects, effectGid, resId, record.Active);
        }
        return Add(effects, effectGid, resId, true);
    }

    private static ViewEffect Add(List<ViewEffect> effects, ulong effectGid, int resId, bool active)
    {
        var made = new ViewEffect
        {
            Gid = effectGid,
            EffectId = resId,
            Active = active,
        };
        effects.Add(made);
        return made;
    }

    /// <summary>Switches every effect of a view, and whether the view's effects may show.</summary>
    public void OnActiveViewEffect(int viewId, bool active)
    {
        if (!dicUIs.TryGetValue(viewId, out var node))
            return;
        node.ActiveEffect = active;
        if (node.controller is not { } effects)
            return;
        foreach (var record in effects)
        {
            record.Active = active;
            ApplyEffect(node, record);
        }
    }

    /// <summary>Switches the effects of one effect id; before any has arrived, the wish waits for the first.</summary>
    public void OnActiveViewEffect(int viewId, int resId, bool active)
    {
        if (!dicUIs.TryGetValue(viewId, out var node))
            return;
        var effects = node.controller ??= [];
        var matched = false;
        foreach (var record in effects)
            if (record.EffectId == resId)
            {
                matched = true;
                record.Active = active;
                ApplyEffect(node, record);
            }
        if (!matched)
            Add(effects, 0, resId, active);
    }

    /// <summary>Switches the effect of one gid; before it has arrived, the wish waits for it.</summary>
    public void OnActiveViewEffectByGid(int viewId, ulong effectGid, bool active)
    {
        if (!dicUIs.TryGetValue(viewId, out var node))
            return;
        var effects = node.controller ??= [];
        var matched = false;
        foreach (var record in effects)
            if (record.Gid == effectGid)
            {
                matched = true;
                record.Active = active;
                ApplyEffect(node, record);
            }
        if (!matched)
            Add(effects, effectGid, 0, active);
    }

    /// <summary>Takes every effect off a view.</summary>
    public void OnHideViewEffect(int viewId)
    {
        if (!dicUIs.TryGetValue(viewId, out var node) || node.controller is not { } effects)
            return;
        foreach (var record in effects)
            ReturnEffect(record);
        effects.Clear();
    }

    /// <summary>Takes the first effect of a gid off a view.</summary>
    public void OnHideViewGidEffect(int viewId, ulong effectGid)
    {
        if (!dicUIs.TryGetValue(viewId, out var node) || node.controller is not { } effects)
            return;
        for (var i = 0; i < effects.Count; i++)
            if (effects[i].Gid == effectGid)
            {
                ReturnEffect(effects[i]);
                effects.RemoveAt(i);
                return;
            }
    }

    /// <summary>Re-applies visibility to every effect of the view that has arrived.</summary>
    private static void ApplyViewEffects(UINode node)
    {
        if (node.controller is not { } effects)
            return;
        foreach (var record in effects)
            if (EngineObject.IsAlive(record.EffectTransform))
                ApplyEffect(node, record);
    }

    private static void ApplyEffect(UINode node, ViewEffect record)
    {
        if (EngineObject.IsAlive(record.EffectCanvasGroup))
            record.EffectCanvasGroup.Alpha = record.Active && node.ActiveEffect ? 1 : 0;
    }

    private static void ReturnEffect(ViewEffect record)
    {
        record.Active = false;
        var effect = record.EffectTransform;
        if (EngineObject.IsAlive(effect))
            effect.SceneObject.Destroy();
        record.EffectTransform = null;
        record.EffectCanvasGroup = null;
        record.Gid = 0;
        record.EffectId = 0;
    }
}
