/*
 * Adds the type number and attribute keys with which Carrier describes itself.
 */
namespace Purrlieu.Sandbox;

public static partial class Attr
{
    public const byte CarrierType = 5;

    public static Attr<int> Pitch => new(3022);
    public static Attr<int> Roll => new(3024);
    public static Attr<long> Master => new(4014);
}
