namespace Module;

/// <summary>The machine messages: binds the manager's handlers, and builds and sends its requests.</summary>
public class ProduceInteractivePacket
{
    public ProduceInteractivePacket(ProduceInteractiveManager mgr) => Net.AddHandlers(mgr);

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_produce_interactive_join_c2s(long produceid, byte index, ushort produce_type, int produce_value) =>
        Net.SendMsg(new produce_interactive_join_c2s(produceid, index, produce_type, produce_value), true, true);

    public void send_produce_interactive_leave_c2s() => Net.SendMsg(new produce_interactive_leave_c2s(), true, true);
}
