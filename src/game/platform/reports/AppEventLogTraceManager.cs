/// <summary>Reports analytics and attribution events.</summary>
public class AppEventLogTraceManager : BaseManager<AppEventLogTraceManager>
{
    public void createrole() { } // TODO(platform)
}
