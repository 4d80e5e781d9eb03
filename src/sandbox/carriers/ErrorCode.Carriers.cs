/*
 * Codes that CarrierSeatFeature.GetIn sends when it refuses someone a seat.
 */
namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int NoSuchCarrier = 147101;
    public const int NotYourCarrier = 147102;
    public const int CarrierSeatTaken = 147103;
}
