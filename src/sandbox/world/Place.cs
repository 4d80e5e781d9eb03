namespace Purrlieu.Sandbox;

/// <summary>Those who share one see each other: a map, or one owner's copy of it, such as a room.</summary>
public readonly record struct Area(int MapId, long Owner = 0);

/// <summary>Where someone stands, in thousandths of a metre and of a degree.</summary>
public readonly record struct Place(Area Area, int X, int Y, int Z, int Yaw = 0)
{
    public const int Town = 10010;

    public kvobject[] Attributes => [Attr.X.Of(X), Attr.Y.Of(Y), Attr.Z.Of(Z), Attr.Yaw.Of(Yaw)];

    /// <summary>Where a transport comes out on a map, or else where its visitors arrive.</summary>
    public static Place ArrivalIn(int mapId, int transport = 0)
    {
        var row = common_data_proto.Instance.Find($"arrival_{mapId}_{transport}") ?? common_data_proto.Instance.Find($"arrival_{mapId}");
        return row?.value is [var x, var y, var z, var degrees] ? new(new(mapId), x, y, z, degrees * 1000) : new(new(mapId), 0, 0, 0);
    }

    public double DistanceTo(Place other) => double.Hypot(X - other.X, Z - other.Z);

    /// <summary>Some thousandths to the right, or to the left when negative.</summary>
    public Place Aside(int distance)
    {
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(Yaw / 1000.0));
        return this with { X = X + (int)(cos * distance), Z = Z - (int)(sin * distance) };
    }
}
