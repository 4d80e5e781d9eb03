/*
 * Keeps the game's TCP link: opens it, sends through it, and reacts when the server moves, numbers
 * or ends the session. The constructor registers onTcpNetStatu with the socket and binds the recv_
 * methods by name, so renaming one of those breaks its binding. Replies arrive through the message
 * pump on the main thread, while a new link is reported on a worker thread. Once NorTcpDisConnect
 * has run there is no socket, and later sends and connects do nothing.
 */
using KQNetLib;

public partial class NetWorkManager
{
    private const byte GameLink = (byte)SocketFunctionType.E_NOR_TCP;
    private const byte FightLink = (byte)SocketFunctionType.E_PVP_TCP;
    private const string LostLinkText = "NetWork_RECONNECT_TIP_STR";

    public delegate void TcpDisconnect();

    public delegate void TcpReconnected();

    public TcpDisconnect? m_tcpLoseFunc;
    public TcpReconnected? m_tcpReconnectFunc;

    /// <summary>
    /// Created by the initializer because the constructor registers its listener on it right away.
    /// Null after NorTcpDisConnect, and not created again here.
    /// </summary>
    private CSocket? m_nor_socket = new(SocketFunctionType.E_NOR_TCP);
    /// <summary>
    /// The last serial number the server gave; trySendTcpConnect repeats it when it asks to resume
    /// the session.
    /// </summary>
    private uint m_tcpSn;
    private string m_serverIp = "";
    private ushort m_serverPort;

    /// <summary>
    /// Remembers the address and connects. A move ordered by tcp_connect_s2c goes straight to
    /// NorTcpConnect and leaves the remembered address as it was.
    /// </summary>
    public void SetTcpServer(string serverIp, ushort serverPort)
    {
        m_serverIp = serverIp;
        m_serverPort = serverPort;
        NorTcpConnect(m_serverIp, m_serverPort);
    }

    public void NorTcpConnect(string serverIp, ushort serverPort) => m_nor_socket?.StartConnect(serverIp, serverPort);

    public void NorTcpDisConnect()
    {
        Log.Info(">>>>>>>NorTcpDisConnect>>>>> ");
        // The listener goes first, so that a state change during the release can't reach
        // onTcpNetStatu and restart the game in the middle of a shutdown.
        m_nor_socket?.UnRegistNetWorkStateListener();
        m_nor_socket?.ReleaseSocket();
        m_nor_socket = null;
    }

    public void SendNorTcpMsg(base_message msg) => m_nor_socket?.SendMsg(msg);

    // The game has no fight link of its own; these are places for a script to supply one.
    public void PvpTcpConnect(string serverIp, ushort serverPort) { }
    public void PvpTcpDisConnect() { }
    public void SendPvpTcpMsg(base_message msg, bool isLock, float lockTime) { }

    /// <summary>Measures the server's clock now, unless a heartbeat is already on its way.</summary>
    public void ForceHeartBeat()
    {
        if (m_nor_socket?.IsConnected() == true)
            m_nor_socket.sendHeartBeat();
    }

    /// <summary>Asks the server to resume the session on the current link.</summary>
    public void trySendTcpConnect()
    {
        LoggerHelper.Debug("NetWork Tcp trySendTcpConnect");
        var roleId = MainCharManager.Instance.getAttrValueInt64(AttrKeyDefine.ATTR_ID);
        SendNorTcpMsg(new tcp_connect_c2s(GameLink, roleId, LoginData.Instance.uid, key: "", Global.httpClietnMgr.CMD_KEY, m_tcpSn));
    }

    /// <summary>A new link is reported on a worker thread.</summary>
    public void onTcpNetStatu(NetWorkState state, string ip, ushort port)
    {
        LoggerHelper.Debug($"NetWork Tcp onState{state}");
        // Being connected only sets the volatile flag, which is fit for a worker thread; the
        // disconnect branch touches game state and dialogs.
        if (state == NetWorkState.NETWORK_STATE_CONNECTED)
            m_isInit = true;
        else if (state == NetWorkState.NETWORK_STATE_DISCONNECT)
            onTcpDisConnect();
    }

    /// <summary>
    /// The listeners hear of the loss first, before a restart begins. In the world the game
    /// restarts and logs in by itself; at login the player chooses; in other states nothing more
    /// happens.
    /// </summary>
    private void onTcpDisConnect()
    {
        m_tcpLoseFunc?.Invoke();
        if (Global.gameState == GameState.GAMING)
            GameStart.restartGame(beKickout: true, isAutoLogin: true);
        else if (Global.gameState == GameState.LOGIN)
            GameUtils.showExitOrReLogin(LanguageManager.Instance.getLanStr(LostLinkText));
    }

    /// <summary>
    /// The server names the link to open and its address; a conn_type other than these two is
    /// ignored.
    /// </summary>
    private void recv_tcp_connect_s2c(tcp_connect_s2c msg)
    {
        if (msg.conn_type == GameLink)
            NorTcpConnect(msg.server_ip, msg.server_port);
        else if (msg.conn_type == FightLink)
            PvpTcpConnect(msg.server_ip, msg.server_port);
    }

    private void recv_tcp_connect_success_s2c(tcp_connect_success_s2c msg)
    {
        m_tcpReconnectFunc?.Invoke();
        LoadingManager.Instance.HideLoading(LoadingDefine.LoadingType.TCP_CONNECT);
    }

    private void recv_tcp_server_disconnect_s2c(tcp_server_disconnect_s2c msg)
    {
        LoggerHelper.Info($"tcp_server_disconnect_s2c reason = {msg.reason}");
        // Only the connection is released. The socket object and its listener stay, so
        // NorTcpConnect can still be called on it, unlike after NorTcpDisConnect.
        m_nor_socket?.ReleaseSocket();
    }

    private void recv_tcp_serial_number_s2c(tcp_serial_number_s2c msg)
    {
        // Stored as well as acknowledged, so that a later resume request carries the number last
        // received.
        m_tcpSn = msg.sn;
        SendNorTcpMsg(new tcp_serial_number_ack_c2s(msg.sn));
    }

    private void recv_heart_beat_s2c(heart_beat_s2c msg) => m_nor_socket?.onHeartBeatRecv(msg);
}
