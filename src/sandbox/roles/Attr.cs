/*
 * Gives each attribute key a compile-time value type, so that AttributeSet can store mixed values
 * by number and still read and write them typed. Of turns a typed value into the kvobject that
 * AttributeSet.Set stores, and AttributeSet.Get casts back to the same T. Whether a key reaches
 * other players follows from its number alone, through IsPublic.
 */
namespace Purrlieu.Sandbox;

/// <summary>An attribute's key together with the type that its range demands.</summary>
public readonly record struct Attr<T>(uint Key) where T : notnull
{
    /// <summary>
    /// The value takes the type T before it is stored, so a constant 5 for Level goes in as a
    /// short; Get would fail to unbox an int as one.
    /// </summary>
    public kvobject Of(T value) => new(Key, value);
}

/// <summary>The attributes of roles. Even keys are for everyone to see, odd ones for the owner. Features add more in partial files.</summary>
public static partial class Attr
{
    public const byte PlayerType = 1;

    /// <summary>
    /// The thousands of a key go with its type here: 1 byte, 2 short, 3 int, 4 long, 5 string, 9
    /// int[], 27 Ternary&lt;long&gt;[].
    /// </summary>
    public static Attr<byte> CanRename => new(1001);
    public static Attr<byte> State => new(1002);
    public static Attr<byte> Type => new(1004);
    public static Attr<byte> Gender => new(1008);
    public static Attr<short> Level => new(2002);
    public static Attr<short> Hair => new(2004);
    public static Attr<short> Nose => new(2006);
    public static Attr<short> Avatar => new(2008);
    public static Attr<int> Gold => new(3003);
    public static Attr<int> ProtoId => new(3004);
    public static Attr<int> Icon => new(3006);
    public static Attr<int> PayGold => new(3007);
    public static Attr<int> X => new(3008);
    public static Attr<int> Y => new(3010);
    public static Attr<int> Z => new(3012);
    public static Attr<int> Yaw => new(3014);
    public static Attr<int> PetProtoId => new(3016);
    public static Attr<int> PetAgeGroup => new(3018);
    public static Attr<int> Mouth => new(3020);
    public static Attr<int> Transformation => new(3026);
    public static Attr<long> Exp => new(4001);
    public static Attr<long> FollowPetId => new(4002);
    public static Attr<long> ExpNeeded => new(4003);
    public static Attr<long> HeldBy => new(4004);
    public static Attr<long> Eyebrow => new(4006);
    public static Attr<long> Eye => new(4008);
    public static Attr<long> Cloth => new(4010);
    public static Attr<long> PetCloth => new(4016);
    public static Attr<long> PetBone => new(4018);
    public static Attr<string> Name => new(5002);
    public static Attr<string> FamilyName => new(5006);
    public static Attr<string> IdentityName => new(5008);
    public static Attr<int[]> HeldItems => new(9002);
    public static Attr<Ternary<long>[]> Holds => new(27002);

    /// <summary>
    /// AttributeSet.Public filters by this: Gold, 3003, is left out, and ProtoId, 3004, is kept.
    /// </summary>
    public static bool IsPublic(uint key) => key % 2 == 0;
}
