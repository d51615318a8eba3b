namespace Morwen.Runtime.UI.Views;

// The script boot: the game and data modules, then the UI manager and the periodic collection.
public sealed partial class NetViewMgr
{
    /// <summary>First periodic collection after the boot, milliseconds.</summary>
    private const long FirstCollectionDelay = 5000;

    /// <summary>Period of the collection request, milliseconds; each request is throttled.</summary>
    private const long CollectionInterval = 300000;

    /// <summary>Boots the scripts once per script environment and makes the UI manager.</summary>
    public void OnInitLua()
    {
        if (!ready)
            return;
        ready = false;
        var made = Services.BootScripts();
        if (made is null)
            return;
        uiMgr = made;
        made.Init();
        _TimeAgent?.AddIntsTimer(CollectPeriodically, FirstCollectionDelay, CollectionInterval, 0, idx);
    }

    private bool CollectPeriodically()
    {
        Services.CollectGarbage();
        return true;
    }
}
