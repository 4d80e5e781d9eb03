/// <summary>Picks the best gateway.</summary>
public class ServerGateMgr : BaseManager<ServerGateMgr>
{
    public bool isOpen => false; // TODO(services)

    public string? getBestDomain() => null; // TODO(services)
}
