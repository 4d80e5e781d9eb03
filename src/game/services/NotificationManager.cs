/// <summary>Sets local notifications when the player leaves.</summary>
public class NotificationManager : BaseManager<NotificationManager>
{
    public void ApplicationPauseHook(bool pause) { } // TODO(services)

    public void ApplicationExitHook() { } // TODO(services)

    public void InitRoleCompleteHook() { } // TODO(services)
}
