using System.Runtime.CompilerServices;
using KQNetLib;

namespace Purrlieu.Journeys;

/// <summary>What the game has going on with threads and servers, which take real time however fast the frames run.</summary>
internal static class Outside
{
    public static bool IsOnline => Link?.IsConnected() == true;

    /// <summary>Whether something is under way that the game would time out on.</summary>
    public static bool IsAwaited =>
        WebRequest.Running > 0 || Link?.State == NetWorkState.NETWORK_STATE_CONNECTING || (IsOnline && !HeartBeatAnswered(Link!));

    private static CSocket? Link => Global.netWorkMgr is { } net ? SocketOf(net) : null;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_nor_socket")]
    private static extern ref CSocket? SocketOf(NetWorkManager net);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_heartBeatTag")]
    private static extern ref bool HeartBeatAnswered(CSocket socket);
}
