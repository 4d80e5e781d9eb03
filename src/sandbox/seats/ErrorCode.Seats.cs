/*
 * Numbers with which SeatFeature refuses a request to sit down.
 */
namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int NoSeat = 100701;
    public const int SeatTaken = 100702;
    public const int AlreadySeated = 100703;
}
