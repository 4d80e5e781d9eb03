/*
 * Refusal codes for draws: GachaFeature sends the 1561 ones in gacha_error_s2c, GashaponFeature
 * the 1051 ones in gashapon_error_s2c.
 */
namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int NoPullsLeft = 150101;
    public const int NoPullToCollect = 150102;
    public const int NoAdvertsLeft = 150103;
    public const int NothingToDouble = 150104;
    public const int GachaClosed = 156101;
    public const int NoGachaAdvertsLeft = 156102;
    public const int NoSuchMachine = 105101;
    public const int NoDrawsLeftToday = 105102;
}
