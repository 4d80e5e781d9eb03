/*
 * Codes with which the goods shop and the trade-in refuse requests.
 */
namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int GoodsWithoutGold = 10034;
    public const int NoSuchGoods = 10035;
    public const int NoTradesLeft = 11031;
    public const int MaterialsMissing = 11032;
}
