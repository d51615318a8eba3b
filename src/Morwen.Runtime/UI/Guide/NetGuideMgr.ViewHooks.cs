using Morwen.Engine.Scene;

namespace Morwen.Runtime.UI.Guide;

// What the view manager tells the guide about views it points into.
public sealed partial class NetGuideMgr
{
    /// <summary>A show of the view finished: its remembered requests and hints are applied to its instance.</summary>
    public void OnReviseView(Transform? mTran, int viewId)
    {
        helpMgr?.OnReviseView(viewId);
        if (EngineObject.IsAlive(mTran))
            gesturesMgr?.OnReviseViewGestures(mTran, viewId);
    }

    /// <summary>The view was switched visible or invisible.</summary>
    public void OnActiveView(int viewId, bool state) => gesturesMgr?.OnActiveViewGestures(viewId, state);

    /// <summary>The view's instance was unloaded.</summary>
    public void OnUnAssetView(int viewId)
    {
        helpMgr?.OnUnAssetView(viewId);
        gesturesMgr?.OnDeleteViewGestures(viewId);
    }
}
