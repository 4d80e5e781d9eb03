using System.Net.Sockets;

namespace KQNetLib;

public partial class CSocket
{
    private const int MaxBatchSize = MAX_BUFFER_SIZE - 1;
    private static readonly TimeSpan SendInterval = TimeSpan.FromMilliseconds(100);

    // A queue this long makes a batch of its own, so that messages wait, and pools lend, no more than that many at once.
    private const int FullBatchCount = 32;
    private static readonly TimeSpan ThreadWaitLimit = TimeSpan.FromSeconds(1);

    private readonly object m_sendQueueLocker = new();
    private readonly Queue<base_message> m_sendQueue = new();
    private readonly NetMsgWriter m_msgWriter = new();
    private Thread? m_receiveThread;
    private Thread? m_sendThread;
    private bool m_isFinishing;

    /// <summary>
    /// Queues the message for the next batch, which leaves within 100 ms or as soon as 32 messages wait. It is encoded then, so it
    /// must not change any more; one from a <see cref="MessagePool{T}"/> goes back to its pool once encoded.
    /// </summary>
    public bool SendMsg(base_message msg)
    {
        lock (m_sendQueueLocker)
        {
            m_sendQueue.Enqueue(msg);
            if (m_sendQueue.Count >= FullBatchCount)
                Monitor.Pulse(m_sendQueueLocker);
        }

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
                if (m_isFinishing && m_sendQueue.Count == 0)
                    break;
                if (!m_isFinishing && m_sendQueue.Count < FullBatchCount)
                    Monitor.Wait(m_sendQueueLocker, SendInterval);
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
            Log.Info($"Send failed: {e.GetType().Name}: {e.Message}");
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
                if (m_msgWriter.TryEncode(msg, MaxBatchSize, out var frame))
                {
                    if (size + frame.Length > MaxBatchSize)
                        break;
                    frame.CopyTo(batch.AsSpan(size));
                    size += frame.Length;
                }

                // Its bytes are in the batch now, so a pooled message may carry the next one.
                m_sendQueue.Dequeue().Recycle();
            }
        }

        return size;
    }

    private void ReceiveRun(Socket socket)
    {
        // Each link has its own reader, so that half a frame never reaches the next link.
        var reader = new NetMsgReader();
        var buffer = new byte[MAX_BUFFER_SIZE];
        string why;
        while (Receive(socket, buffer, out why) is > 0 and var count && socket == m_socket)
            reader.Read(buffer, count, 0);

        // A link that is no longer the current one was ended by the game itself, whatever the socket said about it.
        if (socket != m_socket)
            why = "the game released the link";
        onSocketError(socket);
        Log.Info($"Receive Thread Exit: {why}");
    }

    /// <summary>Waits for bytes; 0 means that the link has ended, cleanly or not, and why says how.</summary>
    private static int Receive(Socket socket, byte[] buffer, out string why)
    {
        why = "the server closed the link";
        try
        {
            return socket.Receive(buffer);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            why = e is SocketException error ? $"{error.GetType().Name} {error.SocketErrorCode}: {error.Message}" : "the socket was disposed";
            return 0;
        }
    }
}
