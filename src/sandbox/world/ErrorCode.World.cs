/*
 * Codes sent to the game when a rename or transfer fails.
 */
namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int RenameLocked = 6801;
    public const int NameTaken = 6802;
    public const int NoSuchPlace = 25901;
}
