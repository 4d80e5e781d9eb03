namespace Purrlieu.Sandbox;

/// <summary>
/// Where furniture may stand: the room's planes as its template lays them out, in quarter-metre tiles. The floor and the ceiling
/// are 7 by 6 metres; the back wall is 7 metres wide and takes pieces from half a metre up to 2.75 metres.
/// </summary>
public static class RoomBounds
{
    public const int Floor = 1;
    private const int BackWall = 2, Ceiling = 3;
    private const int LeastDir = 1, MostDir = 4;

    private static readonly Dictionary<int, (int Width, int Bottom, int Top)> Planes = new()
    {
        [Floor] = (28, 0, 24),
        [BackWall] = (28, 2, 11),
        [Ceiling] = (28, 0, 24),
    };

    /// <summary>Whether the piece lies whole on a plane of the room and faces one of its four ways.</summary>
    public static bool Holds(Furniture piece)
    {
        if (!Planes.TryGetValue(piece.Area, out var plane) || piece.Dir is < LeastDir or > MostDir)
            return false;

        var cells = piece.Cells().ToList();
        return cells.Count > 0 && cells.TrueForAll(cell => cell.X >= 0 && cell.X < plane.Width && cell.Y >= plane.Bottom && cell.Y < plane.Top);
    }
}
