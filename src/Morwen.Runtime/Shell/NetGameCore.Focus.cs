using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;

namespace Morwen.Runtime.Shell;

// Focus: ignored until something arms the latch; the next gain after arming closes the pay view and re-latches.
public sealed partial class NetGameCore
{
    /// <summary>The view that stands open while a payment is handed to the system.</summary>
    public const int PayWaitViewId = 285001;

    public void OnFocusChanged(bool hasFocus)
    {
        if (IgnoreFocus)
            return;
        if (hasFocus)
        {
            IgnoreFocus = true;
            ViewMgr!.HideReleaseUI(PayWaitViewId);
        }
        NetEngineTools.Msg = hasFocus;
        NetEventDispatcher.Dispatch(NetEventType.ApplicationFocusNotice, hasFocus);
    }

    /// <summary>Arms the latch and reports focus lost at once.</summary>
    public void OnLaunchFocus()
    {
        IgnoreFocus = false;
        OnFocusChanged(false);
    }
}
