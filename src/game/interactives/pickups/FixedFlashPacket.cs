namespace Module;

/// <summary>The pickup messages: binds the manager's handlers, and sends its request.</summary>
public class FixedFlashPacket
{
    public FixedFlashPacket(FixedFlashManager mgr) => Net.AddHandlers(mgr);

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_fixed_flash_do_c2s(int id) => Net.SendMsg(new fixed_flash_do_c2s(id), true, true);
}
