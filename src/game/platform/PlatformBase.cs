/// <summary>A channel, through which the game signs in, pays and shows adverts.</summary>
public class PlatformBase : OskBehaviour
{
    public PlatformChannelType ChannelType => PlatformChannelType.Test; // TODO(platform)

    public bool IsInit => true; // TODO(platform)

    public bool exitgame_hook() => true; // TODO(platform)

    public virtual void entrygame(bool isFirst) { } // TODO(platform)

    public virtual void showBanner(bool show) { } // TODO(platform)

    public virtual void levelup(int lastlevel, int newLevel) { } // TODO(platform)
}
