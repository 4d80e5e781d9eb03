namespace Module;

/// <summary>Sends and receives chat.</summary>
public class ChatManager : BaseManager<ChatManager>
{
    public bool GetPrivateHasNotRead() => false; // TODO(social)
}
