/*
 * Gives pet attributes their numeric keys and value types, for Pet.Attributes and PetFeature.Tell
 * to send.
 */
namespace Purrlieu.Sandbox;

public static partial class Attr
{
    /// <summary>
    /// Also marks a held cat in Attr.Holds, which PutDown checks.
    /// </summary>
    public const byte PetType = 2;

    public static Attr<short> Renames => new(2003);
    public static Attr<int> AgeGroup => new(3009);
    public static Attr<int> Growth => new(3011);
    public static Attr<long> Bone => new(4012);
    public static Attr<int[]> Skills => new(9001);
    public static Attr<int[]> Unlocked => new(9003);
    public static Attr<Ternary<int>[]> Quests => new(26001);
}
