namespace Module;

/// <summary>Fetches the list of game servers.</summary>
public class ServerListManager : BaseManager<ServerListManager>
{
    public void startLoadServer(Action onSuccess, Action onError) { } // TODO(login)

    public void startLoadLoop() { } // TODO(login)
}
