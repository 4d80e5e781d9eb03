/*
 * Numbers that FriendFeature puts into friend_error_s2c when it refuses a friend request.
 */
namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int AlreadyFriends = 40101;
    public const int AlreadyAsked = 40102;
    public const int NoSuchRequest = 40103;
    public const int Blocked = 40104;
    public const int NotFriends = 40105;
}
