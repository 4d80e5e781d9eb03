namespace Module;

/// <summary>Tracks pickups that appear at fixed places.</summary>
public class FixedFlashManager : BaseManager<FixedFlashManager>
{
    public void send_fixed_flash_do_c2s(int id) { } // TODO(interactives)
}
