/*
 * Codes that FishingFeature's Cast sends in fishing_error_s2c when it refuses.
 */
namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int NotAtPond = 130101;
    public const int NoBait = 130102;
    public const int NothingBites = 130103;
}
