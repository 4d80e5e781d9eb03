namespace Module;

/// <summary>The kinds of relation to another player, as the server numbers them.</summary>
public enum FriendType
{
    NONE = 0,
    FRIEND = 1,
    STRANGER = 2,
    BLACKLIST = 3,
}

/// <summary>Which list a friend record was made for.</summary>
public enum FriendVoType
{
    FRIEND = 0,
    BE_APPLY = 1,
    TONGWAN = 2,
    SEARCH = 3,
    BLACKLIST = 4,
}

/// <summary>A travel to a friend is first checked, then made.</summary>
public enum FriendTransportOpType
{
    CHECK = 1,
    TRANSPORT = 2,
}
