namespace Module;

/// <summary>Signs the player in and joins the role.</summary>
public class LoginManager : BaseManager<LoginManager>
{
    public ServerVo? CurServerVo => null; // TODO(login)

    public void startEntryGame(string serverid) { } // TODO(login)

    public void closeLoginMainWnd() { } // TODO(login)
}
