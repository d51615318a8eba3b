using Morwen.Engine.Diagnostics;
using Morwen.Lua;
using Morwen.Runtime.Core.Managers;

namespace Morwen.Runtime.Shell.Platform;

/// <summary>The general analytics service for scripts: events with a label, attributes or a value, and page times.</summary>
public sealed class NetUmenGameTools : NetSingleton<NetUmenGameTools>
{
    /// <summary>Reused attribute bag; filled afresh for each event.</summary>
    public readonly Dictionary<string, string> EventData = [];

    public void UmenGameInit(string appKey, string channel) => Service()?.Start(appKey, channel);

    public void OnEvent(string eventId) => Service()?.Event(eventId);

    public void OnEventValue(string eventId, string value) => Service()?.Event(eventId, value);

    public void OnEventTable(string eventId, LuaTable? table)
    {
        Fill(table);
        Service()?.Event(eventId, EventData);
    }

    public void OnEventValue(string eventId, LuaTable? table, int value)
    {
        Fill(table);
        Service()?.Event(eventId, EventData, value);
    }

    public void OnPageBegin(string viewId) => Service()?.PageBegin(viewId);

    public void OnPageEnd(string viewId) => Service()?.PageEnd(viewId);

    private void Fill(LuaTable? table)
    {
        EventData.Clear();
        ScriptTableTexts.CopyInto(table, EventData);
    }

    private static IEventAnalytics? Service()
    {
        var analytics = PlatformServices.EventAnalytics;
        if (analytics is null)
            Log.Info("analytics: no analytics service here");
        return analytics;
    }
}
