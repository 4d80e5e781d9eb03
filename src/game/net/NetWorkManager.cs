using System.Globalization;
using KQNetLib;

/// <summary>The one door to the game server: sends requests, and hands replies to their handlers on the main thread.</summary>
public partial class NetWorkManager : BaseManager<NetWorkManager>
{
    public const int UPDATE_TIME_MS = 5000;
    public const int TICKET_RECV_TIME = 10;

    /// <summary>Clearing this before a server is set selects the HTTP transport.</summary>
    internal bool m_isTcpconnect = true;

    private volatile bool m_isInit;
    private int m_tcpHandler;
    private int m_httpHandler;

    public NetWorkManager()
    {
        m_nor_socket.RegistNetWorkStateListener(onTcpNetStatu);
        AddHandlers(this);
        StartTimer();
    }

    /// <summary>A server has been reached at some time; this stays true after the link is lost.</summary>
    public bool IsInit => m_isInit;

    public bool P_isTcpconnect => m_isTcpconnect;

    public void SetConnectServer(string serverIp, string serverPort)
    {
        if (m_isTcpconnect)
            SetTcpServer(serverIp, ushort.Parse(serverPort, CultureInfo.InvariantCulture));
        else
            SetHttpServer(serverIp, serverPort);
    }

    /// <summary>Only HTTP heeds the flags: a locked request shows the waiting mask, and a keyed one is signed anew.</summary>
    public void SendMsg(base_message? msg, bool isLock = true, bool needKey = true)
    {
        if (!m_isTcpconnect)
            SendHttpMsg(msg, isLock, needKey);
        else if (msg is not null)
            SendNorTcpMsg(msg);
    }

    public bool ReceiveMsg(base_message msg) => Global.gameState != GameState.STOP && NetMsgDispatch.Instance.DispatchEvnet(msg);

    /// <summary>
    /// Listens, until the next restart, with every method of <paramref name="owner"/> named after a reply: recv_role_move_s2c
    /// takes a role_move_s2c. A name that matches no reply, or a method that takes another class, throws.
    /// </summary>
    public void AddHandlers(object owner)
    {
        foreach (var (id, handler) in NetHandlers.Of(owner))
            AddHandler(id, handler);
    }

    /// <summary>Listens to one message class until the next restart.</summary>
    public void AddHandler<T>(Action<T> handler) where T : base_message, new() => AddHandler(new T().msgid, msg => handler((T)msg));

    /// <inheritdoc cref="MessagePump.RecycleAfterHandling{T}"/>
    public void RecycleAfterHandling<T>() where T : base_message, new() => MessagePump.Instance.RecycleAfterHandling<T>();

    /// <param name="msgIdList">The requests that the message answers; only a note for the reader.</param>
    public void AddHandler(uint msgId, NetMsgDispatch.NetMsgHandler handler, uint[]? msgIdList = null) =>
        NetMsgDispatch.Instance.AddHandler(msgId, handler);

    public void RemoveHandler(uint msgId, NetMsgDispatch.NetMsgHandler handler) =>
        NetMsgDispatch.Instance.RemoveHandler(msgId, handler);

    /// <summary>Sends what is queued and shuts the network down; whatever is sent afterwards is dropped.</summary>
    public void clear()
    {
        m_recordList.Clear();
        if (Global.httpClietnMgr != null)
            Global.httpClietnMgr.clearAll();

        m_nor_socket?.FinishSending();
        NorTcpDisConnect();
        PvpTcpDisConnect();
        StopTimer();
    }

    public void StartTimer()
    {
        if (m_tcpHandler == 0)
            m_tcpHandler = Global.schedulerMgr.register(onUpdate, UPDATE_TIME_MS, notpause: true);
        if (m_httpHandler == 0)
            m_httpHandler = Global.schedulerMgr.register(recevUpdate, TICKET_RECV_TIME, notpause: true);
    }

    public void StopTimer()
    {
        if (m_tcpHandler != 0)
            Global.schedulerMgr.unregister(m_tcpHandler);
        if (m_httpHandler != 0)
            Global.schedulerMgr.unregister(m_httpHandler);
        m_tcpHandler = m_httpHandler = 0;
    }

    public void recevUpdate(int duration, int curTime)
    {
        MessagePump.Instance.proMsg();
        m_nor_socket?.KeepAlive();
    }

    public void onUpdate(int duration, int curTime) => m_nor_socket?.update();
}
