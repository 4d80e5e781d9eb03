namespace Purrlieu.Sandbox;

/// <summary>A role's room: its furniture, the style of each room's surfaces, and its music.</summary>
public sealed class Furnishing
{
    public bool Furnished { get; set; }
    public List<Furniture> Pieces { get; set; } = [];

    /// <summary>By room, then by surface: the building_special_proto row on it.</summary>
    public SortedDictionary<int, SortedDictionary<int, int>> Styles { get; set; } = [];

    public int Music { get; set; }

    public Furniture? Find(long id) => Pieces.Find(piece => piece.Id == id);
}

/// <summary>One placed piece: a building_proto row on a tile of a placement plane, facing one of four ways.</summary>
public sealed class Furniture
{
    public long Id { get; set; }
    public int Type { get; set; }
    public byte Area { get; set; }
    public short X { get; set; }
    public short Y { get; set; }
    public byte Dir { get; set; }
    public int Color { get; set; }
    public long CreatedAt { get; set; }

    internal building Wire => new(Id, (ushort)Type, Area, X, Y, Dir, Color, (int)CreatedAt);

    /// <summary>The cells it covers on its plane, turned as it faces: a quarter turn swaps the extents.</summary>
    public IEnumerable<(int X, int Y, int Z)> Cells()
    {
        if (building_proto.Instance.Find(Type)?.size is not [var width, var depth, var height, ..])
            yield break;
        if (Dir is not (1 or 3))
            (width, depth) = (depth, width);

        for (int x = X; x < X + width; x++)
        {
            for (int y = Y; y < Y + depth; y++)
            {
                for (var z = 0; z < height; z++)
                    yield return (x, y, z);
            }
        }
    }
}

/// <summary>The numbers that furniture takes, kept apart from the ids of everything else in a room.</summary>
public sealed class FurnitureIds
{
    public const long First = 5_000_001;

    public long Used { get; set; }
}
