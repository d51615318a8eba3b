using Morwen.Lua.Binding;
using Morwen.Runtime.Shell.Platform;

namespace Morwen.Runtime.Scripting;

// The phone host's bridge, its web helpers and the store's purchase callbacks.
[LuaExpose(
    typeof(NetMobileHandler),
    Methods = "OnHikeWx, OnWebMinGameLogin, OnHikeAndroidMethod, OnHikeMethodNotParam, OnHikeMethod, "
        + "OnMobileLoginCode, OnMobileLoginErrorCode, OnMobileTestCode, OnMobileShareCode, OnAliPayCode, "
        + "OnMobilePayCode, OnMobilePayErrorCode, OnMobileShareErrorCode, GetXWOAID, GetIMEICode, GetAndroidOAID, "
        + "TapTapInit, HykbInit, CheckPayLimit, SubmitPayResult, OnTapTapAntiAddiction, TapTapLogin, HykbLogin, "
        + "TapTapSetUser, TapTapSetBtnEvent, TapTapMomentNotice, TapTapEnableMoment, TapTapMomentClose, "
        + "TapTapLoginOut, TapTapDbClearUser, OnSdkLogin, OnSetSdkServer, OnSetSdkParam, OnUpSdkParam, "
        + "OnLogoutServer, OnShouldQuitGame, OnSwitchSDKAccount, OnSdkRecharge, OnNewSdkRecharge, "
        + "OnOnceSdkRecharge, Set4399User, GetRiskControlMsg, SetShouldQuitGame, SetSwitchUserAccount, OnEvent, "
        + "OnEventValue, OnEventTable, OnPageBegin, OnPageEnd, OnMobilePay, OnWeChatPay, OnSendUrl, OnSendPostMsg, "
        + "OnSendPostJsonMsg, OnSendGetJsonMsg, OnSendConstPost, OnSendHeadersUrl, OnSendPostHeadersMsg, "
        + "OnCopyTextToClipboard",
    ReadWrite = "Handler, WebUrlPath, ConstUrl",
    ReadOnly = "Instance, androidTools, Platform, IsAudit, Channel, ChannelId, ChannelPatch, ImeiCode, GameVersion"
)]
// The host every phone call goes to; scripts call it by method name.
[LuaExpose(typeof(IPhoneHost), Methods = "Call, ShowToast")]
[LuaExpose(
    typeof(NetIosChanal),
    Methods = "IStoreReqProductListSucc, IStoreProductIdRet, IStoreReqProductSucc, IStoreHandleLostOrder, "
        + "IStoreReqProductFailed, IStoreDestroy, InitIStorePay, GetIStorePaymentCount, CheckIStoreHasLostOrders, "
        + "FinishIStoreTransaction, RequestIStoreProducts, IStoreBuyProduct",
    ReadWrite = "ApplePayInit, GetAppleProducts"
)]
public static partial class NetGenConfig;
