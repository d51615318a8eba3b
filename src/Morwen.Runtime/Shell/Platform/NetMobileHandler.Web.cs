using System.Collections;
using Morwen.Engine.Timing;
using Morwen.Engine.Web;
using Morwen.Lua;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.Shell.Platform;

// Web helpers for scripts: each request runs as a routine on the bridge; the callback gets the answer's text.
public sealed partial class NetMobileHandler
{
    /// <summary>Seconds a helper's request may take before it fails.</summary>
    public const float WebTimeoutSeconds = 30;

    public const string JsonContentType = "application/json; charset=utf-8";

    public void OnSendUrl(string url, Action<string>? callback) => Begin(WebRequest.Get(url), callback, true);

    public void OnSendHeadersUrl(string url, LuaTable? headers, Action<string>? callback) =>
        Begin(WithHeaders(WebRequest.Get(url), headers), callback, true);

    /// <summary>A null table posts nothing and never calls back.</summary>
    public void OnSendPostMsg(string url, LuaTable? msg, Action<string>? callback)
    {
        if (FormOf(msg) is { } request)
            Begin(request(url), callback, true);
    }

    public void OnSendPostHeadersMsg(string url, LuaTable? headers, LuaTable? msg, Action<string>? callback)
    {
        if (FormOf(msg) is { } request)
            Begin(WithHeaders(request(url), headers), callback, true);
    }

    public void OnSendPostJsonMsg(string url, string data, Action<string>? callback)
    {
        var keys = PlatformServices.Keys;
        var request = WebRequest.Post(url, data ?? "", JsonContentType);
        Identify(request, keys.PostTimestamp, keys.PostSign);
        Start(Complete(request, callback, reportErrors: true));
    }

    public void OnSendGetJsonMsg(string url, Action<string>? callback)
    {
        var keys = PlatformServices.Keys;
        var request = WebRequest.Get(url).SetHeader("Content-Type", JsonContentType);
        Identify(request, keys.GetTimestamp, keys.GetSign);
        Start(Complete(request, callback, reportErrors: true));
    }

    /// <summary>Empties the form; fills the action-point record when no area is stored yet and a step is named.</summary>
    public void OnSendConstPost(string type)
    {
        form.Clear();
        if (LastArea.Length > 0 || string.IsNullOrEmpty(type))
            return;
        form["area"] = "";
        form["uuid"] = "";
        form["ruid"] = "";
        form["deviceId"] = NetLuaUtils.GetIdentifier();
        form["actionType"] = type;
    }

    /// <summary>Posts the form; no waiting view and no error event, a failure only goes to the script log.</summary>
    public void OnNewPostWebRequest(string url, Action<string>? callback) =>
        Start(Complete(WebRequest.PostForm(url, [.. form]), callback, reportErrors: false));

    private Func<string, WebRequest>? FormOf(LuaTable? msg)
    {
        form.Clear();
        if (msg is null)
            return null;
        ScriptTableTexts.CopyInto(msg, form);
        // The fields are copied now: a later form does not change this request.
        KeyValuePair<string, string>[] fields = [.. form];
        return url => WebRequest.PostForm(url, fields);
    }

    private static WebRequest WithHeaders(WebRequest request, LuaTable? headers)
    {
        var pairs = new List<KeyValuePair<string, string>>();
        ScriptTableTexts.CopyInto(headers, pairs);
        foreach (var (name, value) in pairs)
            request.SetHeader(name, value);
        return request;
    }

    private static void Identify(WebRequest request, string timestamp, string sign)
    {
        var keys = PlatformServices.Keys;
        request
            .SetHeader("appId", keys.WebAppId)
            .SetHeader("bizId", keys.WebBizId)
            .SetHeader("timestamps", timestamp)
            .SetHeader("sign", sign);
    }

    private void Begin(WebRequest request, Action<string>? callback, bool showWaiting)
    {
        if (showWaiting)
            NetViewMgr.Instance.Show(ViewID.NetWaitingView);
        Start(Complete(request, callback, reportErrors: true));
    }

    private void Start(IEnumerator routine) => GameLoop.Current.Routines.Start(routine, SceneObject);

    private static IEnumerator Complete(WebRequest request, Action<string>? callback, bool reportErrors)
    {
        try
        {
            yield return null;
            request.TimeoutSeconds = WebTimeoutSeconds;
            yield return request.Send();
            if (reportErrors)
                NetViewMgr.Instance.Hide(ViewID.NetWaitingView);
            if (!request.IsError)
            {
                callback?.Invoke(request.Text);
                yield break;
            }
            var error = request.Error;
            NetLuaUtils.Log(request.Url + " Is Error:" + error);
            if (!reportErrors)
                yield break;
            NetEngineTools.Msg = error;
            NetEventDispatcher.Dispatch<object?>(NetEventType.WebMsgError, error);
        }
        finally
        {
            request.Dispose();
        }
    }
}
