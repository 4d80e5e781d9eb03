namespace Module;

/// <summary>Tracks the monthly sign-in.</summary>
public class MonthSignManager : BaseManager<MonthSignManager>
{
    public void TestOpenServenTips() { } // TODO(items)
}
