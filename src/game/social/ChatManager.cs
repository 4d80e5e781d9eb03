namespace Module;

/// <summary>Sends and receives chat.</summary>
public class ChatManager : BaseManager<ChatManager>; // TODO(social)
