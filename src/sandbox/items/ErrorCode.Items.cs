/*
 * Tells the player's game why an item, check-in, sign-in, envelope or first-charge request was
 * refused.
 */
namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int NoSuchItem = 16001;
    public const int CannotSell = 16002;
    /// <summary>
    /// Thrown while a stack is added, so even a sign-in gift meets it as an item error.
    /// </summary>
    public const int BagFull = 16003;
    public const int NotHoldable = 16004;
    public const int NoSuchCheckinDay = 138101;
    public const int CheckinTaken = 138102;
    public const int CheckinAhead = 138103;
    public const int SignedAlready = 180101;
    public const int CannotSignDay = 180102;
    public const int StreakNotReached = 180103;
    public const int NoEnvelope = 122101;
    public const int NoFirstChargeReward = 45101;
}
