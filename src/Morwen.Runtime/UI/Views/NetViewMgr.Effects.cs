using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Effects;
using Morwen.Runtime.Scripting;

namespace Morwen.Runtime.UI.Views;

// Effects attached to views: which record an arriving effect fills, and their visibility with their view.
public sealed partial class NetViewMgr
{
    /// <summary>Animator culling of view effects: they animate whether or not a camera sees them.</summary>
    private const int AlwaysAnimate = 0;

    /// <summary>The last effect gid drawn for a view effect.</summary>
    public ulong gid { get; private set; }

    /// <summary>Attaches a pooled effect under a child path of a view (its root for an empty path) with a new gid.</summary>
    public void OnLoadViewEffect(int viewId, int resId, string? path, Action<ulong, Transform>? action)
    {
        gid = NetLuaUtils.GetTimeGuid();
        OnLoadViewGidEffect(viewId, gid, resId, path, action);
    }

    public void OnLoadViewGidEffect(int viewId, ulong andGid, int resId, string? path, Action<ulong, Transform>? action)
    {
        if (!dicUIs.TryGetValue(viewId, out var node) || !EngineObject.IsAlive(node.Obj))
            return;
        var parent = node.Obj.Transform;
        if (!string.IsNullOrEmpty(path) && parent.Find(path) is { } child)
            parent = child;
        OnLoadViewGidEffectByRoot(viewId, andGid, resId, parent, action);
    }

    /// <summary>Attaches a pooled effect under <paramref name="root"/> with a new gid.</summary>
    public void OnLoadViewEffectByRoot(int viewId, int resId, Transform? root, Action<ulong, Transform>? action)
    {
        gid = NetLuaUtils.GetTimeGuid();
        OnLoadViewGidEffectByRoot(viewId, gid, resId, root, action);
    }

    /// <summary>
    /// Asks the effect pool for an effect and attaches it when it arrives, possibly within the call. An effect
    /// that arrives after its view was unloaded goes back to the pool, so nothing is left behind.
    /// </summary>
    public void OnLoadViewGidEffectByRoot(
        int viewId,
        ulong andGid,
        int resId,
        Transform? root,
        Action<ulong, Transform>? action
    )
    {
        if (!EngineObject.IsAlive(root))
            return;
        NetSingle
            .GetSingle<NetPoolMgr>()
            ?.Load<NetEffectPool, Transform>(
                resId,
                effect =>
                {
                    if (!EngineObject.IsAlive(effect))
                        return;
                    if (!OnViewEffectArrived(viewId, andGid, resId, root, effect, action))
                        NetSingle.GetSingle<NetPoolMgr>()?.Push<NetEffectPool>(resId, effect);
                }
            );
    }

    /// <summary>
    /// Attaches an effect instance that arrived for a view under <paramref name="root"/>, then tells the caller
    /// its gid. False when the view or the parent is gone: the effect is not attached.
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
        var obj = effect.SceneObject;
        var controller = obj.GetComponent<NetEffectController>() ?? obj.AddComponent<NetEffectController>();
        var group = obj.GetComponent<CanvasGroup>() ?? obj.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        if (!dicUIs.TryGetValue(viewId, out var node) || !EngineObject.IsAlive(root))
            return false;
        var record = CheckEffectActive(node, effectGid, resId);
        record.Controller = controller;
        record.EffectTransform = effect;
        record.EffectCanvasGroup = group;
        ApplyEffect(node, record);
        controller.SetRendererSortingOrder(ViewSorting(node.Layer, node.LayerIndex));
        effect.SetParent(root, keepWorld: false);
        controller.SetCullingMode(AlwaysAnimate);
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

    /// <summary>Re-applies visibility to every effect of the view that has a live controller.</summary>
    private static void ApplyViewEffects(UINode node)
    {
        if (node.controller is not { } effects)
            return;
        foreach (var record in effects)
            if (EngineObject.IsAlive(record.Controller))
                ApplyEffect(node, record);
    }

    /// <summary>Gives every arrived effect of the view the view's new sorting.</summary>
    private static void ResortViewEffects(UINode node, int sorting)
    {
        if (node.controller is not { } effects)
            return;
        foreach (var record in effects)
            if (EngineObject.IsAlive(record.Controller))
                record.Controller.SetRendererSortingOrder(sorting);
    }

    /// <summary>An effect shows while it and its view's effects are both on: switched on, and fully opaque.</summary>
    private static void ApplyEffect(UINode node, ViewEffect record)
    {
        var visible = record.Active && node.ActiveEffect;
        if (EngineObject.IsAlive(record.Controller))
        {
            record.Controller.SetSingleActive(visible);
            record.Controller.SetCullingMode(AlwaysAnimate);
        }
        if (EngineObject.IsAlive(record.EffectCanvasGroup))
            record.EffectCanvasGroup.Alpha = visible ? 1 : 0;
    }

    /// <summary>Switches the effect off and has the effect pool destroy it, releasing the asset with its last instance.</summary>
    private static void ReturnEffect(ViewEffect record)
    {
        record.Active = false;
        if (EngineObject.IsAlive(record.Controller))
        {
            record.Controller.SetActive(false);
            var pool = NetSingle.GetSingle<NetPoolMgr>()?.LoadPoolMgr<NetEffectPool>();
            var effect = record.EffectTransform;
            // An effect that the pool did not make is destroyed here, so that nothing is left behind.
            if (pool is not null && EngineObject.IsAlive(effect) && pool.IsPoolInstance(effect.SceneObject))
                pool.OnUnAsset(record.EffectId, effect);
            else if (EngineObject.IsAlive(effect))
                effect.SceneObject.Destroy();
        }
        record.Controller = null;
        record.EffectTransform = null;
        record.EffectCanvasGroup = null;
        record.Gid = 0;
        record.EffectId = 0;
    }
}
