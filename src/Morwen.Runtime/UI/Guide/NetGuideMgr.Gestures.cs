/*
 * Takes a step's gesture effect from the pool and hangs it under a root transform.
 * OnGenerateGestures requests the load, and its callback OnGestureArrived attaches the instance or
 * hands it back. GuideData carries the state: GesturesRoot marks the request, GesturesNode the
 * attached instance, and OnCompleteGuide clears both.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Effects;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.UI.Widgets;

namespace Morwen.Runtime.UI.Guide;

// The step's own pointing gesture, put on its node once the bubble has been typed.
public sealed partial class NetGuideMgr
{
    /// <summary>Milliseconds between a release on the gesture and the step's manual finish.</summary>
    private const long GestureFinishDelay = 1;

    private void OnGenerateGestures(GuideData data, int viewId, int sorting, Transform? root)
    {
        if (data.GuideGestures <= 0 || !EngineObject.IsAlive(root) || data.GesturesRoot == root)
            return;
        // Set before the load, so a repeated call for the same root stops at the guard instead of
        // loading a second instance.
        data.GesturesRoot = root;
        gesturesMgr?.OnCheckGestures(viewId, root, PointingHandEffect);
        var effectId = data.GuideGestures;
        NetSingle
            .GetSingle<NetPoolMgr>()
            ?.Load<NetEffectPool, Transform>(
                effectId,
                instance => OnGestureArrived(data, effectId, sorting, root, instance)
            );
    }

    private void OnGestureArrived(GuideData data, int effectId, int sorting, Transform root, Transform? instance)
    {
        if (!EngineObject.IsAlive(instance))
            return;
        var current = GetGuideData(data.GuideId);
        // The step may have completed, or its id may now map to another GuideData or none, while
        // the load ran.
        if (current != data || data.StateType == GuideStateType.Complete || !EngineObject.IsAlive(root))
        {
            NetSingle.GetSingle<NetPoolMgr>()?.Push<NetEffectPool>(effectId, instance);
            return;
        }
        // OnCompleteGuide finds the instance through this field to return it to the pool.
        data.GesturesNode = instance;
        NetEngineTools.SetLayer(instance, NetLayerMask.UILayer);
        instance.SetParent(root, keepWorld: false);
        var obj = instance.SceneObject;
        // The pool hands instances out hidden.
        NetEnginePool.SetVisiable(obj, true);
        if (sorting != NoSorting)
            (
                obj.GetComponent<NetEffectController>() ?? obj.AddComponent<NetEffectController>()
            ).SetRendererSortingOrder(sorting);
        var guideId = data.GuideId;
        // OnManualFinish leads to this instance being pushed to the pool; the timer keeps that out
        // of the release callback.
        obj.GetComponent<NetTouchCheck>()
            ?.OnRectInit(() => NetLuaUtils.AddOnceIntsTimer(() => OnManualFinish(guideId), GestureFinishDelay, 0));
    }
}
