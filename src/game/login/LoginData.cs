namespace Module;

/// <summary>The accounts known on this device, and the one in use.</summary>
public class LoginData
{
    private static LoginData? m_instance;

    public static LoginData Instance => m_instance ??= new();

    public void doClean() { } // TODO(login)

    public string uid => ""; // TODO(login)
}
