using Morwen.Engine.Scene;
using Morwen.Runtime.Core;

namespace Morwen.Runtime.Presentation.Effects;

// Handing out and parking, and the steps each hand-out runs on an instance.
public sealed partial class NetEffectPool
{
    protected override void OnNodeSetting(int id, Component node)
    {
        base.OnNodeSetting(id, node);
        parked.Remove(node.SceneObject);
        SetVisiable(node.SceneObject, true);
    }

    protected override void OnNodeSetting(Component node)
    {
        base.OnNodeSetting(node);
        parked.Remove(node.SceneObject);
        SetVisiable(node.SceneObject, true);
    }

    /// <summary>
    /// After the caller's callback: restarts delayed parts and the script component, clears trails. Skipped for
    /// an instance that the callback already parked again, which must stay quiet in the pool.
    /// </summary>
    protected override void OnCheckNode(int id, Component node)
    {
        var obj = node.SceneObject;
        if (parked.Contains(obj) || !EngineObject.IsAlive(obj))
            return;
        DelayExp(id, obj);
        AdditionalEffect(id, obj, null);
        ClearTrail(obj);
    }

    protected override void OnNodeRest(Component node)
    {
        base.OnNodeRest(node);
        var obj = node.SceneObject;
        parked.Add(obj);
        ClearTrail(obj);
        DeleteTools(obj);
        DeleteDelayExp(obj);
        SetVisiable(obj, false);
    }

    /// <summary>Finds the delayed parts once per instance, then starts each one's countdown.</summary>
    public void DelayExp(int id, SceneObject obj)
    {
        if (!delayExMap.TryGetValue(obj, out var parts))
        {
            delayExMap[obj] = EmptyDelayEx;
            var found = new List<DelayEx>();
            NetEngineTools.FindComByType(obj, found);
            if (found.Count > 0)
                delayExMap[obj] = found;
            parts = delayExMap[obj];
        }
        foreach (var part in parts)
            part.OnInit(id);
    }

    /// <summary>Stops every delayed part of the instance and puts its authored delay back.</summary>
    public void DeleteDelayExp(SceneObject obj)
    {
        if (!delayExMap.TryGetValue(obj, out var parts))
            return;
        foreach (var part in parts)
        {
            part.CleanData();
            part.delayTime = part.initDelayTime;
        }
    }

    /// <summary>Finds the script component once per instance (none counts too) and resets it.</summary>
    public void AdditionalEffect(int effect, SceneObject obj, Transform? effectSlot)
    {
        if (!effectToolMap.TryGetValue(obj, out var tools))
        {
            tools = obj.GetComponent<NetEffectTools>();
            effectToolMap[obj] = tools;
        }
        tools?.OnReset(effect, effectSlot);
    }

    public void DeleteTools(SceneObject obj)
    {
        if (effectToolMap.TryGetValue(obj, out var tools))
            tools?.OnCustomDisable();
    }

    /// <summary>Clears the trails of a shown instance.</summary>
    public static void ClearTrail(SceneObject obj)
    {
        if (obj.GetComponent<NetEffectController>() is { controller: { } held })
            held.OnClearTrail(true);
    }
}
