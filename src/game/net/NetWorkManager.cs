/// <summary>Sends requests to the game server and hands out its replies.</summary>
public class NetWorkManager : BaseManager<NetWorkManager>; // TODO(net)
