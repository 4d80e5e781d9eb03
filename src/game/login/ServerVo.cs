namespace Module;

/// <summary>One game server of the list.</summary>
public class ServerVo
{
    public string uniqueServerid = ""; // TODO(login)
}
