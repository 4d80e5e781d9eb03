namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int NoSuchItem = 16001;
    public const int CannotSell = 16002;
    public const int BagFull = 16003;
    public const int NotHoldable = 16004;
}
