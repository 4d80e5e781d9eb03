using System.Net.Sockets;

namespace KQNetLib;

public partial class CSocket
{
    private const int MaxBatchSize = MAX_BUFFER_SIZE - 1;
    private static readonly TimeSpan SendInterval = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan ThreadWaitLimit = TimeSpan.FromSeconds(1);

    private readonly object m_sendQueueLocker = new();
    private readonly Queue<base_message> m_sendQueue = new();
    private readonly NetMsgWriter m_msgWriter = new();
    private Thread? m_receiveThread;
    private Thread? m_sendThread;
    private bool m_isFinishing;

    /// <summary>Queues the message for the next batch. It is encoded then, so it must not change any more.</summary>
    public bool SendMsg(base_message msg)
    {
        lock (m_sendQueueLocker)
            m_sendQueue.Enqueue(msg);
        return true;
    }

    /// <summary>Gives the queued messages a moment to leave before a release; nothing is sent on this link afterwards.</summary>
    public void FinishSending()
    {
        Thread? sender;
        lock (m_tcpStateLocker)
            sender = IsConnected() ? m_sendThread : null;
        if (sender is null)
            return;

        WakeSenderToFinish();
        sender.Join(ThreadWaitLimit);
    }

    private void StartThreads(Socket socket)
    {
        m_isFinishing = false;
        m_receiveThread = new Thread(() => ReceiveRun(socket)) { Name = "Net receive", IsBackground = true };
        m_sendThread = new Thread(() => SendRun(socket)) { Name = "Net send", IsBackground = true };
        m_receiveThread.Start();
        m_sendThread.Start();
    }

    // With the socket closed this is brief. The limit is for a patched thread that waits for the script that called us.
    private void JoinThreads()
    {
        WakeSenderToFinish();
        m_sendThread?.Join(ThreadWaitLimit);
        m_receiveThread?.Join(ThreadWaitLimit);
        m_sendThread = m_receiveThread = null;
    }

    private void WakeSenderToFinish()
    {
        lock (m_sendQueueLocker)
        {
            m_isFinishing = true;
            Monitor.Pulse(m_sendQueueLocker);
        }
    }

    private void SendRun(Socket socket)
    {
        var batch = new byte[MaxBatchSize];

        // A link whose far end has hung up takes nothing more, not even a goodbye; what is queued waits for the next link.
        while (socket == m_socket && IsConnected())
        {
            SendLoop(socket, batch);
            lock (m_sendQueueLocker)
            {
                if (!m_isFinishing)
                    Monitor.Wait(m_sendQueueLocker, SendInterval);
                else if (m_sendQueue.Count == 0)
                    break;
            }
        }

        Log.Info("Send Thread Exit");
    }

    private void SendLoop(Socket socket, byte[] batch)
    {
        var size = FillBatch(socket, batch);
        try
        {
            if (size > 0)
                socket.Send(batch.AsSpan(0, size));
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            onSocketError(socket);
        }
    }

    private int FillBatch(Socket socket, byte[] batch)
    {
        var size = 0;
        lock (m_sendQueueLocker)
        {
            while (socket == m_socket && IsConnected() && m_sendQueue.TryPeek(out var msg))
            {
                if (m_msgWriter.MakeStream(msg, MaxBatchSize) is { } frame)
                {
                    if (size + frame.Length > MaxBatchSize)
                        break;
                    frame.CopyTo(batch, size);
                    size += frame.Length;
                }

                m_sendQueue.Dequeue();
            }
        }

        return size;
    }

    private void ReceiveRun(Socket socket)
    {
        // Each link has its own reader, so that half a frame never reaches the next link.
        var reader = new NetMsgReader();
        var buffer = new byte[MAX_BUFFER_SIZE];
        while (Receive(socket, buffer) is > 0 and var count && socket == m_socket)
            reader.Read(buffer, count, 0);

        onSocketError(socket);
        Log.Info("Receive Thread Exit");
    }

    /// <summary>Waits for bytes; 0 means that the link has ended, cleanly or not.</summary>
    private static int Receive(Socket socket, byte[] buffer)
    {
        try
        {
            return socket.Receive(buffer);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            return 0;
        }
    }
}
