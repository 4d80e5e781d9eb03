namespace Module;

/// <summary>Holds friends and friend requests.</summary>
public class FriendManager : BaseManager<FriendManager>; // TODO(social)
