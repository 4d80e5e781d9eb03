namespace Module;

/// <summary>How a private line concerns the player.</summary>
public enum PrivateFlag : byte
{
    UNKOWN = 0,
    I_SAY_TO_ROLE = 1,
    FROM_ROLE_SAY_TO_I = 2,
    ONLINE = 3,
    FRIEND_APPLY = 4,
}
