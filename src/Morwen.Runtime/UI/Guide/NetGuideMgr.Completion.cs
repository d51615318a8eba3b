using Morwen.Engine.Scene;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Effects;

namespace Morwen.Runtime.UI.Guide;

// Node callbacks and the completion of steps, with events 1008 and 1004 for the scripts.
public sealed partial class NetGuideMgr
{
    /// <summary>A step's node was touched: it waits in the active set until the scripts answer event 1008.</summary>
    public void OnGuideFinish(int guid, GuideNodeData nodeData)
    {
        if (GetGuideData(guid) is not { } data || data.StateType == GuideStateType.Complete)
            return;
        nodeMap.Remove(guid);
        ActiveGuideMap[guid] = nodeData;
        Raise(NetEventType.GuideFinish, guid);
    }

    /// <summary>A touch on the story dialog: the step completes at once.</summary>
    public void OnGuideComplete(int guid, GuideNodeData nodeData)
    {
        if (GetGuideData(guid) is not { } data || data.StateType == GuideStateType.Complete)
            return;
        nodeMap.Remove(guid);
        OnLastComplete(guid);
    }

    /// <summary>A press on a node that stays in place: its action runs.</summary>
    public void OnEffectComplete(int guid, GuideNodeData nodeData)
    {
        if (GetGuideData(guid) is null)
            return;
        nodeMap.Remove(guid);
        nodeData.Additiona?.Invoke();
    }

    public void OnComplete(int guideId) => OnLastComplete(guideId);

    /// <summary>Completes a step with its sound stopped, taking the banner down when it is this step's or nobody's.</summary>
    public void OnLastComplete(int guideId)
    {
        var banner = ViewTipsData;
        if (banner.GuideId <= 0 || banner.GuideId == guideId)
        {
            banner.GuideId = 0;
            if (EngineObject.IsAlive(banner.ViewGroup))
                banner.ViewGroup.Alpha = 0;
        }
        OnCompleteGuide(guideId, true);
    }

    /// <summary>Completes a step and leaves its sound and the banner alone.</summary>
    public void OnImmediatelyComplete(int guideId) => OnCompleteGuide(guideId, false);

    /// <summary>Finishes a step by hand: event 1008 when its node waited, its node back in place, then completion.</summary>
    public void OnManualFinish(int guideId)
    {
        if (nodeMap.TryGetValue(guideId, out var waiting))
            OnGuideFinish(guideId, waiting);
        if (ActiveGuideMap.Remove(guideId, out var touched))
            OnHandleBitNode(touched);
        OnLastComplete(guideId);
    }

    /// <summary>Finishes a forced step that has no waiting node, as if its node had been touched.</summary>
    public void OnManualGuide(int guideId, int type)
    {
        if (type != ForcedMask || GetGuideData(guideId) is not { } data)
            return;
        if (data.StateType == GuideStateType.Complete || nodeMap.ContainsKey(guideId))
            return;
        OnGuideFinish(guideId, default);
        OnActiveGuide();
    }

    /// <summary>Puts back every touched node and completes its step, in the order they were touched.</summary>
    public void OnActiveGuide()
    {
        foreach (var (id, nodeData) in ActiveGuideMap)
        {
            OnHandleBitNode(nodeData);
            FinishGuideMap.Enqueue(id);
        }
        ActiveGuideMap.Clear();
        while (FinishGuideMap.TryDequeue(out var id))
            OnLastComplete(id);
    }

    /// <summary>
    /// Completion is final: the bubble goes back, the remembered view requests are dropped, the gesture returns
    /// to its pool, and event 1004 is raised once. Steps with an id of 0 or less never become complete.
    /// </summary>
    private void OnCompleteGuide(int guideId, bool pushAudio)
    {
        if (GetGuideData(guideId) is not { } data || data.StateType == GuideStateType.Complete)
            return;
        OnSettingView(guideId);
        helpMgr?.OnGuideFinish(guideId);
        if (pushAudio)
            AudioMgr.Stop(data.GuideAudio);
        if (data.GuideGestures > 0)
        {
            data.GesturesRoot = null;
            if (EngineObject.IsAlive(data.GesturesNode))
                NetSingle.GetSingle<NetPoolMgr>()?.Push<NetEffectPool>(data.GuideGestures, data.GesturesNode);
            data.GesturesNode = null;
        }
        if (guideId > 0)
        {
            data.StateType = GuideStateType.Complete;
            Raise(NetEventType.GuideComplete, guideId);
        }
        OnHideCanvasView(guideId);
    }

    private static void Raise(NetEventType type, int guideId)
    {
        object boxed = guideId;
        NetEngineTools.Msg = boxed;
        NetEventDispatcher.Dispatch(type, boxed);
    }
}
