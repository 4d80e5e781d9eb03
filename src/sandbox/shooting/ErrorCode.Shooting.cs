/*
 * Holds the code sent when a player cannot pay for a gallery seat.
 */
namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int TooPoorToShoot = 137102;
}
