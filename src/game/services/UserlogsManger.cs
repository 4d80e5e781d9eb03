/// <summary>Reports what the player does to the user-event log.</summary>
public class UserlogsManger // TODO(services)
{
    private static UserlogsManger? m_instance;

    public static UserlogsManger Instance => m_instance ??= new();
}
