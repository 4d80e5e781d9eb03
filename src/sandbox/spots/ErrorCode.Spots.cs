namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int NoSuchSwitch = 101501;
    public const int BadBoardText = 101502;
    public const int PickupGone = 101503;
}
