using Morwen.Engine.Diagnostics;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.UI.Views;

// Locks, the light visibility toggles that keep a view open, and script holds.
public sealed partial class NetViewMgr
{
    private const string IllegalIdMessage = "The id of UI is illegal :";

    private void ShowOrHideView(UINode node, bool status)
    {
        if (node.IsLock)
            return;
        OnSettingNode(node, status);
        uiMgr?.OnSimpleUnLock(node.Id, status);
    }

    /// <summary>
    /// True unlocks and shows an open view; false locks it as it is (visible or not), so that shows and hides
    /// leave its visibility alone until it is unlocked.
    /// </summary>
    public void SimpleActive(int id, bool status)
    {
        if (!lstUIs.Contains(id) || !dicUIs.TryGetValue(id, out var node))
        {
            Log.Error(IllegalIdMessage + id);
            return;
        }
        node.IsLock = !status;
        ShowOrHideView(node, status);
    }

    /// <summary>Shows or hides an open, unlocked view without closing it; a show plays the show animation.</summary>
    public void SimpleActiveUnLock(int id, bool status)
    {
        if (!lstUIs.Contains(id) || !dicUIs.TryGetValue(id, out var node))
            return;
        ShowOrHideView(node, status);
        if (status)
            OnPlayAni(node);
    }

    /// <summary>Shows or hides every open view from the top down; hiding spares <paramref name="remain"/>.</summary>
    public void OnTempActive(bool bShow, int remain)
    {
        for (var i = lstUIs.Count - 1; i >= 0; i--)
        {
            // The scripts may close views while told of a toggle, so the list can shrink under the walk.
            if (i >= lstUIs.Count)
                continue;
            var id = lstUIs[i];
            if (!dicUIs.TryGetValue(id, out var node) || (!bShow && id == remain))
                continue;
            ShowOrHideView(node, bShow);
        }
    }

    public void AddRetainCount(int id)
    {
        if (dicUIs.TryGetValue(id, out var node) && node.HandleState != NetHandleState.Hide)
            node.RetainCount++;
    }

    public void MinusRetainCount(int id)
    {
        if (dicUIs.TryGetValue(id, out var node) && node.HandleState != NetHandleState.Hide && node.RetainCount > 0)
            node.RetainCount--;
    }

    public void SetViewLogicLayer(int viewId, NetViewLayer layer)
    {
        if (dicUIs.TryGetValue(viewId, out var node))
            node.LogicLayer = layer;
    }

    public void RestViewLogicLayer(int viewId)
    {
        if (dicUIs.TryGetValue(viewId, out var node))
            node.LogicLayer = node.InitLogicLayer;
    }

    /// <summary>The oldest open view on the window layer; else the top view; 0 when none is open.</summary>
    public int GetActiveWindow()
    {
        var last = 0;
        foreach (var id in lstUIs)
        {
            if (!dicUIs.TryGetValue(id, out var node))
                continue;
            if (node.Layer == NetViewLayer.Window)
                return id;
            last = id;
        }
        return last;
    }
}
