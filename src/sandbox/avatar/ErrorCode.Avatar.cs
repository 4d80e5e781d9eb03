/*
 * Adds the codes with which WardrobeFeature refuses a purchase or an outfit.
 */
namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int NotForSale = 120101;
    public const int NotOwned = 120102;
}
