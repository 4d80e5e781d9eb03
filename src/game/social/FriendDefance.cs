namespace Module;

/// <summary>The attributes of a friend that the server updates.</summary>
public static class FriendDefance
{
    public const int FRIEND_UPDATE_KEY_ONLINE = 3001;
    public const int FRIEND_UPDATE_KEY_LEVEL = 3002;
    public const int FRIEND_UPDATE_KEY_ICON = 3003;
    public const int FRIEND_UPDATE_KEY_OFFLINETIME = 3006;
    public const int FRIEND_UPDATE_KEY_BE_LIKED_TIMES = 3008;
    public const int FRIEND_UPDATE_KEY_NAME = 5001;

    /// <summary>The map the friend is on, 0 while unknown.</summary>
    public const int FRIEND_UPDATE_KEY_PLACE_MAP = 3009;

    /// <summary>The owner of the friend's copy of that map (a home), 0 on a map that all share.</summary>
    public const int FRIEND_UPDATE_KEY_PLACE_OWNER = 4001;
}
