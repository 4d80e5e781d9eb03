using System.Net;
using System.Net.Sockets;
using static KQNetLib.NetWorkState;

namespace KQNetLib;

/// <summary>One TCP link to the game server, reused for every connection of its owner.</summary>
public partial class CSocket(SocketFunctionType type)
{
    public const float CONNECT_TIME_S = 20;
    public const int MAX_BUFFER_SIZE = 65535;
    private const float ReconnectDelay = 3;

    public readonly SocketFunctionType m_type = type;

    // Other threads hold the socket they were started for, and count for nothing once it is no longer this one.
    private volatile Socket? m_socket;
    private volatile NetWorkState m_netWorkState;
    private readonly Lock m_tcpStateLocker = new();
    private NetWorkStateCallBack? m_socketStateCallBack;
    private string m_serverIp = "";
    private ushort m_serverPort;
    private double m_startConnectTime;

    internal NetWorkState State => m_netWorkState;

    public bool IsConnected() => m_netWorkState == NETWORK_STATE_CONNECTED;

    /// <summary>Listeners hear of a new link on a worker thread, and of a lost one on the main thread.</summary>
    public void RegistNetWorkStateListener(NetWorkStateCallBack callBack) => m_socketStateCallBack += callBack;

    public void UnRegistNetWorkStateListener() => m_socketStateCallBack = null;

    /// <summary>Replaces any current link; queued messages leave on the new one.</summary>
    /// <exception cref="FormatException">The address is not numeric.</exception>
    public void StartConnect(string serverIp, ushort serverPort)
    {
        LoggerHelper.Debug($"StartConnect:{serverIp}:{serverPort}");
        m_serverIp = serverIp;
        m_serverPort = serverPort;
        applyConnect(isRetry: false);
    }

    public void startReConnect()
    {
        if (m_netWorkState == NETWORK_STATE_CLOSED)
            GameStart.Instance.DelayCall(ReconnectDelay, () => applyConnect(isRetry: true));
        else
            Log.Error($"startReConnect but statu not closed:{m_netWorkState}");
    }

    /// <summary>The periodic check: time-outs, heartbeats, and reporting a failed link.</summary>
    public void update()
    {
        switch (m_netWorkState)
        {
            case NETWORK_STATE_CONNECTING when Clock.UnscaledTime - m_startConnectTime > CONNECT_TIME_S:
                Log.Info("============TCP Connect Timeout=================");
                onDisConnect();
                break;
            case NETWORK_STATE_CONNECTED:
                CheckHeartBeat();
                break;
            case NETWORK_STATE_DISCONNECT:
                onDisConnect();
                break;
        }
    }

    /// <summary>Ends the link and drops what is still queued, without telling the listeners.</summary>
    public void ReleaseSocket()
    {
        CloseLink();
        lock (m_sendQueueLocker)
            m_sendQueue.Clear();
    }

    private void applyConnect(bool isRetry)
    {
        CloseLink();
        LoggerHelper.Debug($"applyConnect:{m_serverIp}:{m_serverPort}:retry={isRetry}");
        var address = IPAddress.Parse(m_serverIp);

        // Managers may only be created on the main thread, and the receive thread is about to need this one.
        _ = MessagePump.Instance;

        m_startConnectTime = Clock.UnscaledTime;
        m_netWorkState = NETWORK_STATE_CONNECTING;
        try
        {
            var socket = m_socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
            {
                ReceiveBufferSize = MAX_BUFFER_SIZE,
                NoDelay = true,
            };
            socket.ConnectAsync(address, m_serverPort).ContinueWith(result => connectCallBack(socket, result), TaskScheduler.Default);
        }
        catch (Exception e) when (e is SocketException or NotSupportedException or ArgumentException)
        {
            m_netWorkState = NETWORK_STATE_DISCONNECT;
        }
    }

    private void connectCallBack(Socket socket, Task result)
    {
        var failed = result.Exception is not null || result.IsCanceled;
        lock (m_tcpStateLocker)
        {
            if (socket != m_socket)
                return;

            if (failed)
            {
                LoggerHelper.Debug($"applyConnect:connectCallBack {NETWORK_STATE_DISCONNECT}");
                m_netWorkState = NETWORK_STATE_DISCONNECT;
                return;
            }

            LoggerHelper.Debug("applyConnect:connectCallBack suc");
            m_heartBeatTag = true;
            m_lastHeartBeatTime = null;
            m_lastSendHeartBeatDate = Device.UtcNow;
            m_netWorkState = NETWORK_STATE_CONNECTED;
            StartThreads(socket);
        }

        LoggerHelper.Debug("applyConnect:connectCallBack suc>>>>>>>>>>>>>");
        callBackNetWorkState(NETWORK_STATE_CONNECTED);
    }

    private void onSocketError(Socket socket)
    {
        lock (m_tcpStateLocker)
        {
            if (socket == m_socket && m_netWorkState == NETWORK_STATE_CONNECTED)
                m_netWorkState = NETWORK_STATE_DISCONNECT;
        }
    }

    private void onDisConnect()
    {
        Log.Info("============TCP onDisConnect=================");
        ReleaseSocket();
        callBackNetWorkState(NETWORK_STATE_DISCONNECT);
    }

    private void callBackNetWorkState(NetWorkState state) => m_socketStateCallBack?.Invoke(state, m_serverIp, m_serverPort);

    private void CloseLink()
    {
        Socket? socket;
        lock (m_tcpStateLocker)
        {
            (socket, m_socket) = (m_socket, null);
            m_netWorkState = NETWORK_STATE_CLOSED;
            m_heartBeatTag = false;
        }

        try
        {
            if (socket is { Connected: true })
                socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException e)
        {
            LoggerHelper.Debug(e.Message);
        }

        socket?.Dispose();
        JoinThreads();
    }
}
