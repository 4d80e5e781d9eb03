/// <summary>States that the server list reports for a server.</summary>
public static class ServerStateDefine
{
    public const int SERVER_STATE_STOP = 0;
    public const int SERVER_STATE_NOR = 1;
    public const int SERVER_STATE_MAINTAINED = 2;
    public const int SERVER_STATE_TEST = 3;
    public const int SERVER_STATE_HOT = 4;
}
