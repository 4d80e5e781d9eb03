namespace Module;

/// <summary>Fetches the list of game servers.</summary>
public class ServerListManager : BaseManager<ServerListManager>; // TODO(login)
