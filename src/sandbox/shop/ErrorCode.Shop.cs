namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int GoodsWithoutGold = 10034;
    public const int NoSuchGoods = 10035;
}
