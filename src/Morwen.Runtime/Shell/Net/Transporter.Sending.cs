using System.Net.Sockets;

namespace Morwen.Runtime.Shell.Net;

public sealed partial class Transporter
{
    /// <summary>The send thread: drains the queue, then waits for the next package or the close.</summary>
    private void OnAsyncSend()
    {
        try
        {
            while (SendThreadRun && !IsClosed && OnStartSendMessage())
                sendSignal.WaitOne();
        }
        finally
        {
            while (SendMsgQueue.TryDequeue(out var dropped))
                Release(dropped);
        }
    }

    /// <summary>Writes queued packages one at a time; false once a write failed and the loop must end.</summary>
    private bool OnStartSendMessage()
    {
        while (SendThreadRun && !IsClosed && SendMsgQueue.TryDequeue(out var item))
        {
            string? failure;
            try
            {
                failure = WriteWhole(item) ? null : "Disconnected by Client";
            }
            catch (Exception error)
            {
                failure = error.Message;
            }
            Release(item);
            if (failure is null)
                continue;
            if (!IsClosed)
                onDisconnect(failure);
            return false;
        }
        return true;
    }

    /// <summary>Blocking writes from where the last one stopped until the package is out; false if one wrote nothing.</summary>
    private bool WriteWhole(SendData item)
    {
        var offset = 0;
        while (offset < item.Size)
        {
            var written = socket.Send(item.Data, offset, item.Size - offset, SocketFlags.None);
            if (written <= 0)
                return false;
            offset += written;
        }
        return true;
    }
}
