namespace KQNetLib;

/// <summary>What a connection is for; the game only ever opens the normal link.</summary>
public enum SocketFunctionType : byte
{
    E_NOR_TCP = 1,
    E_PVP_TCP = 2,
}
