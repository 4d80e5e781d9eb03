/// <summary>Follows the server's clock.</summary>
public class ServerDataTimeManager : BaseManager<ServerDataTimeManager>; // TODO(net)
