namespace Module;

/// <summary>Runs the prize draw.</summary>
public class GachaManager : BaseManager<GachaManager>
{
    public void send_gacha_video_c2s() { } // TODO(items)
}
