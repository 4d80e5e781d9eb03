namespace Module;

/// <summary>Holds and changes the player's clothes.</summary>
public class ClothManager : BaseManager<ClothManager>
{
    public void send_cloth_video_buy_c2s(ushort id) { } // TODO(avatar)
}
