using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Presentation.Hud;
using Morwen.Runtime.UI.Guide;
using Morwen.Runtime.UI.Text;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.Shell;

// View start: the launch calls it after event 1, to build the window tree, boot the scripts and open the login.
public sealed partial class NetGameCore
{
    /// <summary>The login view, the first view the scripts see.</summary>
    public const int LoginViewId = 2001;

    public void OnInitView()
    {
        var views = ViewMgr!;
        views.OnInit(mTransform!);
        views.OnInitLua();
        NetSingle.GetSingle<NetGuideMgr>()?.OnInit();
        NetSingle.GetSingle<NetBloodPool>()?.OnInit();
        NetSingle.GetSingle<NetDamagePool>()?.OnInit();
        NetSingle.GetSingle<NetEmojiLinePool>()?.OnInit();
        views.ShowEx(LoginViewId, null, OnLoginViewShown);
        BattleController?.OnInit();
    }

    private static void OnLoginViewShown() => NetEventDispatcher.Dispatch(NetEventType.GameInitSucceed);
}
