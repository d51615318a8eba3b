using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Shell.Bundles;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.Shell;

// CONTRACT: the members other areas read; the root object area replaces this file.
public sealed partial class NetGameCore : Component
{
    public static NetGameCore? Instance => throw new NotImplementedException();

    /// <summary>Resource version in effect, major.minor.patch.</summary>
    public string Version { get; set; } = "0.3.15";

    public NetTimerMgr? TimerAgent => throw new NotImplementedException();

    public NetExplorerMgr? ExplorerMgr => throw new NotImplementedException();

    public NetViewMgr? ViewMgr => throw new NotImplementedException();

    /// <summary>Last server time stamp received, seconds.</summary>
    public long ServiceGameTimeStamp { get; set; }

    /// <summary>Real time since start at which that stamp was received, seconds.</summary>
    public float StartGameTimeStartup { get; set; }
}
