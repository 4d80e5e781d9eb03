namespace KQNetLib;

/// <summary>Where a connection stands.</summary>
public enum NetWorkState
{
    NETWORK_STATE_CLOSED,
    NETWORK_STATE_CONNECTING,
    NETWORK_STATE_CONNECTED,

    /// <summary>The link has failed; the next state check releases it and tells the listeners.</summary>
    NETWORK_STATE_DISCONNECT,
}

public delegate void NetWorkStateCallBack(NetWorkState state, string ip, ushort port);
