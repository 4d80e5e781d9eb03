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
}
