namespace Module;

/// <summary>Tracks the monthly sign-in.</summary>
public class MonthSignManager : BaseManager<MonthSignManager>
{
    public void TestOpenServenTips() { } // TODO(items)

    public void send_month_sign_do_c2s(int is_double) { } // TODO(items)

    public void send_month_sign_do_patch_c2s(int day) { } // TODO(items)

    public bool GetCanRecv() => false; // TODO(items)
}
