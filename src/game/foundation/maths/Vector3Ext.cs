/// <summary>A vector in whole thousandths of a world unit, the form in which positions travel.</summary>
public class Vector3Ext(int x, int y, int z = 0)
{
    public const float kEpsilon = 0.00001f;
    /// <summary>
    /// Converts between world units and the whole numbers held here, and is also the length of the
    /// axis constants and of a normalized vector.
    /// </summary>
    private const int Unit = 1000;

    public int x = x;
    public int y = y;
    public int z = z;

    /// <summary>
    /// Rounds toward negative infinity, not toward zero: 1.2345 becomes 1234, while -0.0005 becomes
    /// -1.
    /// </summary>
    public Vector3Ext(Vector3 v) : this(Floor(v.X * Unit), Floor(v.Y * Unit), Floor(v.Z * Unit))
    {
    }

    /// <summary>
    /// Builds a new object at each read, as the constants below do, because the fields can be
    /// changed and a shared instance would carry one caller's change to the others.
    /// </summary>
    public static Vector3Ext zero => new(0, 0, 0);
    public static Vector3Ext one => new(Unit, Unit, Unit);
    public static Vector3Ext forward => new(0, 0, Unit);
    public static Vector3Ext back => new(0, 0, -Unit);
    public static Vector3Ext up => new(0, Unit, 0);
    public static Vector3Ext down => new(0, -Unit, 0);
    public static Vector3Ext left => new(-Unit, 0, 0);
    public static Vector3Ext right => new(Unit, 0, 0);

    public Vector3Ext normalized => Normalize(this);

    public int this[int index]
    {
        get => Axis(index);
        set => Axis(index) = value;
    }

    public static Vector3Ext operator +(Vector3Ext a, Vector3Ext b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3Ext operator -(Vector3Ext a, Vector3Ext b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3Ext operator -(Vector3Ext a) => new(-a.x, -a.y, -a.z);
    /// <summary>
    /// The product passes through single precision, which holds whole numbers exactly only up to
    /// 16,777,216, so larger components can lose their last digits.
    /// </summary>
    public static Vector3Ext operator *(Vector3Ext a, float d) => new(Floor(a.x * d), Floor(a.y * d), Floor(a.z * d));
    public static Vector3Ext operator *(float d, Vector3Ext a) => a * d;
    public static Vector3Ext operator /(Vector3Ext a, float d) => new(Floor(a.x / d), Floor(a.y / d), Floor(a.z / d));
    /// <summary>
    /// Goes through object.Equals, so two nulls are equal, one null is unequal to a vector, and
    /// otherwise the override below compares the components.
    /// </summary>
    public static bool operator ==(Vector3Ext? a, Vector3Ext? b) => Equals(a, b);
    public static bool operator !=(Vector3Ext? a, Vector3Ext? b) => !Equals(a, b);

    /// <summary>
    /// Widens before multiplying, since 50,000 squared already exceeds an int. The result is in
    /// millionths of a square unit.
    /// </summary>
    public static long Dot(Vector3Ext lhs, Vector3Ext rhs) => (long)lhs.x * rhs.x + (long)lhs.y * rhs.y + (long)lhs.z * rhs.z;

    // Unlike a distance, a length passes through single precision before its root is taken.
    public static int Magnitude(Vector3Ext a) => Floor((float)Math.Sqrt((float)Dot(a, a)));

    public static int Distance(Vector3Ext a, Vector3Ext b)
    {
        var difference = a - b;
        return Floor((float)Math.Sqrt(Dot(difference, difference)));
    }

    public static Vector3Ext Normalize(Vector3Ext value)
    {
        var length = Magnitude(value);
        // The test keeps a zero vector from being divided by zero. Scaling comes before dividing
        // to keep the digits: (3000, 4000, 0) has length 5000 and gives (600, 800, 0).
        return length < 1 ? zero : value * Unit / length;
    }

    public int magnitude() => Magnitude(this);

    public Vector3 toVector3() => new Vector3(x, y, z) / Unit;

    public override bool Equals(object? other) => other is Vector3Ext v && (x, y, z) == (v.x, v.y, v.z);

    /// <summary>
    /// Follows the changeable fields, so a vector must not be altered while it is a key in a
    /// dictionary or set.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(x, y, z);

    public override string ToString() => $"{{vector3ext,{x},{y},{z}}}";

    public string ToString(string format) => $"({x}, {y}, {z})";

    private static int Floor(float value) => (int)MathF.Floor(value);

    /// <summary>
    /// Returns a reference to the field, so that one range check and one choice of axis serve both
    /// reading and writing through the indexer.
    /// </summary>
    private ref int Axis(int index)
    {
        if (index is < 0 or > 2)
            throw new IndexOutOfRangeException("Invalid Vector3 index!");
        return ref index == 0 ? ref x : ref index == 1 ? ref y : ref z;
    }
}
