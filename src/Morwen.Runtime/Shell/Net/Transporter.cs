using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Morwen.Runtime.Shell.Net;

/// <summary>
/// Moves packages over one TCP socket: a receive thread assembles them in stream order and hands each to the
/// package handler; a send thread writes queued packages whole, one at a time, so nothing interleaves. The
/// socket belongs to the caller, who closes it after <see cref="close"/>.
/// </summary>
public sealed partial class Transporter
{
    public const int HeadLength = PackageProtocol.HeadLength;

    /// <summary>The longest package, header included, that can be received.</summary>
    public const int MaxPackageLength = 65536;

    private readonly Socket socket;
    private readonly Action<byte[], int> messageProcesser;
    private readonly Action<string> onDisconnect;
    private readonly ConcurrentQueue<SendData> SendMsgQueue = new();

    /// <summary>Wakes the send thread when a package is queued or the transport closes.</summary>
    private readonly AutoResetEvent sendSignal = new(false);

    private readonly StateObject stateObject = new();
    private readonly byte[] headBuffer = new byte[HeadLength];
    private readonly byte[] buffer = new byte[MaxPackageLength];

    private volatile bool SendThreadRun;
    private int transportState = (int)TransportState.readHead;
    private Thread? SendThread;
    private Thread? receiveThread;

    /// <summary>Length of the package being assembled, header included.</summary>
    private int size;

    /// <summary>Its body length.</summary>
    private int pkgLength;

    /// <summary>Bytes of it assembled so far.</summary>
    private int bufferOffset;

    /// <param name="messageProcesser">Takes each package in the assembly buffer with its length; must be done with the buffer when it returns.</param>
    /// <param name="onDisconnect">Told why the stream ended or failed; may run on either thread.</param>
    public Transporter(Socket socket, Action<byte[], int> messageProcesser, Action<string> onDisconnect)
    {
        this.socket = socket;
        this.messageProcesser = messageProcesser;
        this.onDisconnect = onDisconnect;
    }

    public TransportState State => (TransportState)Volatile.Read(ref transportState);

    private bool IsClosed => State == TransportState.closed;

    /// <summary>Starts the receive and send threads.</summary>
    public void start()
    {
        SendThreadRun = true;
        receiveThread = new Thread(receive) { IsBackground = true, Name = "Game server receive" };
        SendThread = new Thread(OnAsyncSend) { IsBackground = true, Name = "Game server send" };
        receiveThread.Start();
        SendThread.Start();
    }

    /// <summary>Queues a package built in a pooled buffer; the buffer goes back to its pool once written.</summary>
    public void send(byte[] buffer, int size) => Enqueue(new SendData(size, buffer, Pooled: true));

    /// <summary>Queues a whole array as one package; the array is not pooled and must not change until it is written.</summary>
    public void send(byte[] buffer) => Enqueue(new SendData(buffer.Length, buffer, Pooled: false));

    /// <summary>Stops reading and sending for good; packages still queued are dropped.</summary>
    public void close()
    {
        SendThreadRun = false;
        Volatile.Write(ref transportState, (int)TransportState.closed);
        sendSignal.Set();
    }

    private void Enqueue(SendData item)
    {
        if (IsClosed)
        {
            Release(item);
            return;
        }
        SendMsgQueue.Enqueue(item);
        sendSignal.Set();
    }

    private static void Release(SendData item)
    {
        if (item.Pooled)
            PackageProtocol.OnEnqueueData(item.Data);
    }
}
