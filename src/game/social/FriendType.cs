namespace Module;

/// <summary>The kinds of relation to another player.</summary>
public enum FriendType // TODO(social)
{
    FRIEND = 1,
}
