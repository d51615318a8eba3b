using Morwen.Runtime.Shell.Net;

namespace Morwen.Runtime.Shell.Client;

// The pump: once a frame on the main thread, the heartbeat's tick and then every queued message.
public sealed partial class Connection
{
    /// <summary>
    /// Ticks the heartbeat, then delivers every queued message, those queued meanwhile included: client events
    /// and pushes to their route's listeners, the connect completion and responses to the callback under their
    /// id. A callback's exception reaches the caller; messages still queued wait for the next pump.
    /// </summary>
    public void Update()
    {
        _protocol?.OnUpHeartBeat();
        while (__receiveMsgQueue.TryDequeue(out var message))
            switch (message.type)
            {
                case MessageType.MSG_SYS when message.id != 0:
                case MessageType.MSG_RESPONSE:
                    InvokeCallBack(message);
                    break;
                case MessageType.MSG_SYS:
                case MessageType.MSG_PUSH:
                    _eventManager.InvokeOnEvent(message.route, message);
                    break;
            }
    }

    private void InvokeCallBack(Message message)
    {
        Action<Message>? callback;
        lock (gate)
            callback = _eventManager.TakeCallBack(message.id);
        callback?.Invoke(message);
    }
}
