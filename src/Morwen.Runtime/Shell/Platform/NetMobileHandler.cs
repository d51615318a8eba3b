using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Managers;

namespace Morwen.Runtime.Shell.Platform;

/// <summary>
/// The bridge between the scripts and the phone host: named host calls (logins, payments, analytics, the
/// clipboard, channel information), the host's named callbacks turned into global events, the fronts of the
/// vendors' services, and small web helpers. A component on the root object, made at start-up; main thread only.
/// </summary>
public sealed partial class NetMobileHandler : Component
{
    public const string DefaultChannel = "DunGame";

    /// <summary>The preference that keeps the last server area the player entered.</summary>
    public const string LastAreaKey = "MorwenLastArea";

    /// <summary>Where action points go unless the settings say otherwise.</summary>
    public const string DefaultConstUrl = "http://127.0.0.1:17001/client/actionPoint";

    /// <summary>The platform number that scripts read: the phone host's.</summary>
    public const int AndroidPlatform = 2;

    /// <summary>The login latch: set by the first login code, cleared by <see cref="OnHikeWx"/>.</summary>
    public bool Handler { get; set; }

    /// <summary>The host that every named call goes to; null where none is given.</summary>
    public IPhoneHost? androidTools { get; private set; }

    public int Platform => AndroidPlatform;

    public bool IsAudit => NetGameCore.Instance?.IsAudit ?? false;

    public string GameVersion => NetGameCore.Instance?.Version ?? NetGameCore.DefaultVersion;

    public string WebUrlPath { get; set; } = "";

    public string Channel { get; private set; } = DefaultChannel;

    /// <summary>The channel id; the launch's consent rule reads it.</summary>
    public string ChannelId { get; private set; } = "";

    /// <summary>The patch channel; the version file's address uses it.</summary>
    public string ChannelPatch { get; private set; } = "";

    /// <summary>The device id last reported by the host; empty until one arrives.</summary>
    public string ImeiCode { get; private set; } = "";

    public string ConstUrl { get; set; } = DefaultConstUrl;

    public string LastArea { get; private set; } = "";

    /// <summary>Fields of the form posts and of the action-point record.</summary>
    public readonly Dictionary<string, string> form = [];

    public NetHykbTools? hykbTools { get; private set; }

    public NetTapTapTools? tapTools { get; private set; }

    /// <summary>The bridge on the root object ; null before the root object has made it.</summary>
    public static NetMobileHandler? Instance =>
        EngineObject.IsAlive(NetSingle.root) ? NetSingle.root.GetComponent<NetMobileHandler>() : null;

    protected override void Awake()
    {
        MainThreadQueue.BindToCurrentThread();
        Handler = false;
        Channel = DefaultChannel;
        ChannelId = "";
        ChannelPatch = "";
        LastArea = NetCoreSetting.GetPlayerString(LastAreaKey);
        var actionPoints = PlatformServices.Keys.ActionPointUrl;
        if (actionPoints.Length > 0)
            ConstUrl = actionPoints;
        hykbTools = new NetHykbTools();
        tapTools = new NetTapTapTools();
        androidTools = PlatformServices.Host;
        if (androidTools is null)
            Log.Warning("no phone host here: host calls do nothing");
        androidTools?.Attach(new HostReceiver(this));
        ChannelPatch = HostTextOr(PhoneHostMethods.GetChannelPatch, ChannelPatch);
        Channel = HostTextOr(PhoneHostMethods.GetChannelInfo, Channel);
        ChannelId = HostTextOr(PhoneHostMethods.GetChannelId, ChannelId);
        NetSingle.GetSingle<NetStimulateVideo>();
    }

    /// <summary>Answers that the vendors gave on other threads reach the game here.</summary>
    protected override void Update() => MainThreadQueue.Drain();

    private string HostTextOr(string method, string kept)
    {
        var text = androidTools?.Call(method) ?? "";
        return text.Length > 0 ? text : kept;
    }
}
