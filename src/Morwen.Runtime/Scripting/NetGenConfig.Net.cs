using Morwen.Lua.Binding;
using Morwen.Runtime.Shell.Client;

namespace Morwen.Runtime.Scripting;

// The game server connection. Scripts hold the connection itself only to keep or replace it.
[LuaExpose(
    typeof(NetClientCore),
    Methods = "Update, OnDestroy, OnInitClient, OnReconnection, OnSendMsg, OnSendBody, OnNotifyMsg, OnNotifyBody, "
        + "OnBindingEvent, OnCleanEventListeners, OnClearEventMap",
    ReadWrite = "interval, _connection"
)]
[LuaExpose(typeof(NetClientCore.MsgCallback))]
[LuaExpose(typeof(NetClientCore.BodyCallback))]
[LuaExpose(typeof(NetClientCore.EventCallback))]
[LuaExpose(typeof(Connection))]
// Where to connect, as the application found it; scripts only read it.
[LuaExpose(typeof(NetServerAddress), ReadOnly = "Host, Port, IsKnown")]
public static partial class NetGenConfig;
