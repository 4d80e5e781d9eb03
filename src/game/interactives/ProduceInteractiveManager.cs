namespace Module;

/// <summary>Works the machines that produce things.</summary>
public class ProduceInteractiveManager : BaseManager<ProduceInteractiveManager> // TODO(interactives)
{
    /// <summary>Asks to take a seat at a machine, with what the seat uses, such as the bag slot of a firework.</summary>
    public void send_produce_interactive_join_c2s(long produceid, byte index, ushort produce_type, int produce_value) =>
        NetWorkManager.Instance.SendMsg(new produce_interactive_join_c2s(produceid, index, produce_type, produce_value));
}
