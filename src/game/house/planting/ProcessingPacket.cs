/*
 * Builds the cooking requests and passes them to the network manager, while its constructor
 * registers ProcessingManager to receive the answers directly.
 */
namespace Module;

/// <summary>The cooking messages: binds the manager's handlers, and builds and sends its requests.</summary>
public class ProcessingPacket
{
    private readonly ProcessingManager m_mgr;

    public ProcessingPacket(ProcessingManager mgr)
    {
        m_mgr = mgr;
        Net.AddHandlers(mgr);
    }

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_processing_toppings_c2s(int[] attachs) => Net.SendMsg(new processing_toppings_c2s(attachs));

    public void send_processing_cook_start_c2s(int produceid, byte index) => Net.SendMsg(new processing_cook_start_c2s(produceid, index));

    /// <summary>
    /// Carries no arguments, so the request itself does not say which machine or product is meant.
    /// </summary>
    public void send_processing_cook_over_c2s() => Net.SendMsg(new processing_cook_over_c2s());
}
