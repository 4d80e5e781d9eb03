namespace Module;

/// <summary>The latest chat lines, on the main screen.</summary>
public class ChatMiniPanel : OskBehaviour
{
    public void init(ChatChannelType[] channels) { } // TODO(social)
}
