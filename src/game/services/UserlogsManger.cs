/// <summary>Reports what the player does to the user-event log.</summary>
public class UserlogsManger // TODO(services)
{
    private static UserlogsManger? m_instance;

    public static UserlogsManger Instance => m_instance ??= new();

    public void request_role_join_map_start_event(int mapid) { } // TODO(services)

    public void request_role_join_map_end_event(int mapid) { } // TODO(services)

    public void request_role_join_map_initover_event(int mapid) { } // TODO(services)
}
