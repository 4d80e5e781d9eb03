/*
 * Codes sent in an error message when a pickup, a machine position or another spot turns a request
 * down.
 */
namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int NoSuchSwitch = 101501;
    public const int BadBoardText = 101502;
    public const int PickupGone = 101503;
    public const int NoMachine = 107701;
    public const int AlreadyAtMachine = 107702;
    public const int MachineTaken = 107703;
    public const int NoFirework = 107704;
}
