using Morwen.Engine.Diagnostics;
using Morwen.Lua;

namespace Morwen.Runtime.Shell.Platform;

// The vendors' services, fronted for scripts.
public sealed partial class NetMobileHandler
{
    /// <summary>The channel whose players also sign in to the game platform.</summary>
    public const string GamePlatformChannel = "HykbGame";

    public void TapTapInit(string tapId) => tapTools?.TapTapInit(tapId, Channel);

    public void HykbInit(string gameId) => hykbTools?.OnHykbInit(gameId);

    public void CheckPayLimit(long amount, Action<int>? callback) => tapTools?.CheckPayLimit(amount, callback);

    public void SubmitPayResult(long amount) => tapTools?.SubmitPayResult(amount);

    public void OnTapTapAntiAddiction(string identifier, string tapId, int type) =>
        tapTools?.OnTapTapAntiAddiction(identifier, tapId, type);

    public void TapTapLogin(Action<string, string>? callback) => tapTools?.TapTapLogin(callback);

    /// <summary>A failure inside is logged, never passed to the script.</summary>
    public void HykbLogin(Action<string, string>? callback)
    {
        try
        {
            hykbTools?.OnHykbLogin(callback);
        }
        catch (Exception e)
        {
            Log.Error("game platform login failed", e);
        }
    }

    public void TapTapSetUser(string user, string name) => tapTools?.TapTapSetUser(user, name);

    public void TapTapSetBtnEvent(int type) => tapTools?.TapTapSetBtnEvent(type);

    public void TapTapMomentNotice() => tapTools?.TapTapMomentNotice();

    public void TapTapEnableMoment() => tapTools?.TapTapEnableMoment();

    public void TapTapMomentClose() => tapTools?.TapTapMomentClose();

    public void TapTapDbClearUser() => tapTools?.TapTapDbClearUser();

    public void TapTapLoginOut()
    {
        tapTools?.TapTapLoginOut();
        if (Channel == GamePlatformChannel)
            hykbTools?.OnGameLogout();
    }

    public void OnEvent(string eventId) => NetUmenGameTools.Instance.OnEvent(eventId);

    public void OnEventValue(string eventId, string value) => NetUmenGameTools.Instance.OnEventValue(eventId, value);

    public void OnEventTable(string eventId, LuaTable? table) => NetUmenGameTools.Instance.OnEventTable(eventId, table);

    public void OnEventValue(string eventId, LuaTable? table, int value) =>
        NetUmenGameTools.Instance.OnEventValue(eventId, table, value);

    public void OnPageBegin(string viewId) => NetUmenGameTools.Instance.OnPageBegin(viewId);

    public void OnPageEnd(string viewId) => NetUmenGameTools.Instance.OnPageEnd(viewId);
}
