using System.Numerics;

namespace Purrlieu.Sandbox;

/// <summary>
/// Residents who come to a party come in at the room's door and walk round the furniture to a spot of free floor of their own,
/// apart from the host and from one another, where they stand.
/// </summary>
public sealed class GuestWalks
{
    public const int StepMilliseconds = 100;

    // The floor's quarter-metre tiles from its front left corner, as furniture takes them.
    private const int Across = 28, Deep = 24;
    private const float Tile = 0.25f, Left = -3.5f, Front = -3f;

    // Tiles that a body keeps from furniture and walls as it stands, and as it squeezes past.
    private const int BodyTiles = 2, SqueezeTiles = 1;

    // In metres: how far a guest keeps its middle from anyone else's, and the least it squeezes past one by, two bodies' rounds.
    private const float KeepsApart = 0.75f, SqueezesApart = 0.6f;

    // In metres: how far along its way a guest looks for someone who has come to stand in it.
    private const float LooksAhead = 1f;

    private const float Pace = 1.5f;
    private const ushort Idle = 1, Move = 2;
    private const byte Blend = 1;

    // Nobody takes a spot on the doormat, which leads out, nor at the record player halfway along the right wall.
    private static readonly (int X0, int Y0, int X1, int Y1)[] KeptClear = [(10, 0, 17, 6), (23, 8, 28, 16)];

    private readonly Dictionary<long, Walk> walks = [];

    /// <summary>The tile just inside the door, where guests come in.</summary>
    public static Vector3 Door => Middle(14, 4);

    private sealed class Walk(List<Vector3> way)
    {
        public List<Vector3> Way { get; } = way;
        public int Next { get; set; } = 1;
        public Vector3 At { get; set; } = way[0];
        public int StandingSaid { get; set; }
    }

    /// <summary>
    /// Plans a guest's walk from where it came in to free floor apart from those already there, round the furniture and round
    /// everyone else where they stand; false if no floor is free.
    /// </summary>
    public bool Start(long guest, Vector3 from, IEnumerable<Furniture> furniture, IReadOnlyList<Vector3> others)
    {
        var (margin, solid) = (Blocked(furniture, BodyTiles), Blocked(furniture, SqueezeTiles));
        Keep(margin, others, KeepsApart);
        Keep(solid, others, SqueezesApart);
        var start = TileOf(from);
        var (came, reached) = Reach(margin, solid, start);
        var taken = others.Concat(walks.Where(walk => walk.Key != guest).Select(walk => walk.Value.Way[^1])).ToList();
        (int X, int Y)? best = null;
        var bestScore = float.MinValue;
        foreach (var tile in reached)
        {
            if (KeptClear.Any(area => tile.X >= area.X0 && tile.X < area.X1 && tile.Y >= area.Y0 && tile.Y < area.Y1))
                continue;

            var spot = Middle(tile.X, tile.Y);
            // Well apart from everyone, but no further than a chat's distance is worth; then nearer the middle of the room.
            var apart = taken.Count == 0 ? 3f : taken.Min(other => Vector2.Distance(new(spot.X, spot.Z), new(other.X, other.Z)));
            var score = (MathF.Min(apart, 2.2f) * 10) - new Vector2(spot.X, spot.Z - 0.5f).Length();
            if (score > bestScore)
                (best, bestScore) = (tile, score);
        }

        if (best is not { } goal)
            return false;

        List<Vector3> way = [];
        for (var tile = goal; tile != start; tile = came[tile])
            way.Add(Middle(tile.X, tile.Y));
        way.Add(from);
        way.Reverse();
        walks[guest] = new Walk(way);
        return true;
    }

    public void Stop(long guest) => walks.Remove(guest);

    /// <summary>Whether someone has come to stand on the guest's way a little ahead of it, nearer than it keeps from anyone.</summary>
    public bool IsBlockedAhead(long guest, IReadOnlyList<Vector3> others)
    {
        if (!walks.TryGetValue(guest, out var walk))
            return false;

        var (at, next, ahead) = (walk.At, walk.Next, 0f);
        while (ahead < LooksAhead && next < walk.Way.Count)
        {
            var towards = walk.Way[next] - at;
            var step = MathF.Min(towards.Length(), Tile);
            if (step <= 0)
            {
                next++;
                continue;
            }

            (at, ahead) = (at + (Vector3.Normalize(towards) * step), ahead + step);
            // Only one whom the walk comes nearer to: one left behind, or passed at a body's room, is in nobody's way.
            if (others.Any(other => Flat(at, other) < KeepsApart && Flat(at, other) < Flat(walk.At, other)))
                return true;
        }

        return false;
    }

    /// <summary>Stops a guest where it is now, standing; null if it was not on its way.</summary>
    public role_syn_statu? StandStill(long guest)
    {
        if (!walks.Remove(guest, out var walk))
            return null;

        var heading = walk.Way[Math.Min(walk.Next, walk.Way.Count - 1)] - walk.At;
        return State(walk.At, heading, Idle, 0);
    }

    /// <summary>Where a guest is now on its way, or null if it stands.</summary>
    public Vector3? At(long guest) => walks.TryGetValue(guest, out var walk) ? walk.At : null;

    private static float Flat(Vector3 one, Vector3 other) => Vector2.Distance(new(one.X, one.Z), new(other.X, other.Z));

    // Marks the tiles whose middles lie within so far of someone standing there.
    private static void Keep(bool[,] blocked, IReadOnlyList<Vector3> others, float apart)
    {
        foreach (var other in others)
        {
            for (var x = 0; x < Across; x++)
            {
                for (var y = 0; y < Deep; y++)
                {
                    if (Flat(Middle(x, y), other) < apart)
                        blocked[x, y] = true;
                }
            }
        }
    }

    public bool IsWalking(long guest) => walks.ContainsKey(guest);

    /// <summary>Whether one may stand there, a body's margin clear of the furniture and the walls.</summary>
    public static bool IsClear(Vector3 at, IEnumerable<Furniture> furniture) =>
        TileOf(at) is var tile && !Blocked(furniture, BodyTiles)[tile.X, tile.Y];

    /// <summary>The next state of a guest on its way, or null once it stands and has said so twice.</summary>
    public role_syn_statu? Step(long guest)
    {
        if (!walks.TryGetValue(guest, out var walk))
            return null;

        var heading = Vector3.Zero;
        var left = Pace * StepMilliseconds / 1000f;
        while (left > 0 && walk.Next < walk.Way.Count)
        {
            var towards = walk.Way[walk.Next] - walk.At;
            var length = towards.Length();
            heading = length > 0 ? towards / length : heading;
            if (length > left)
            {
                walk.At += heading * left;
                left = 0;
            }
            else
            {
                (walk.At, left) = (walk.Way[walk.Next], left - length);
                walk.Next++;
            }
        }

        if (walk.Next < walk.Way.Count || heading != Vector3.Zero)
            return State(walk.At, heading, Move, Pace);

        if (walk.StandingSaid++ >= 2)
        {
            walks.Remove(guest);
            return null;
        }

        var last = walk.Way[^1] - walk.Way[^2];
        return State(walk.At, last, Idle, 0);
    }

    private static role_syn_statu State(Vector3 at, Vector3 heading, ushort action, float speed)
    {
        var degrees = heading == Vector3.Zero ? 0 : (float.RadiansToDegrees(MathF.Atan2(heading.X, heading.Z)) + 360) % 360;
        return new((int)MathF.Round(at.X * 1000), (int)MathF.Round(at.Y * 1000), (int)MathF.Round(at.Z * 1000), (int)(degrees * 1000),
            (int)(speed * 1000), action, Blend);
    }

    private static Vector3 Middle(int x, int y) => new(Left + ((x + 0.5f) * Tile), 0, Front + ((y + 0.5f) * Tile));

    private static (int X, int Y) TileOf(Vector3 point) =>
        (Math.Clamp((int)MathF.Floor((point.X - Left) / Tile), 0, Across - 1), Math.Clamp((int)MathF.Floor((point.Z - Front) / Tile), 0, Deep - 1));

    // The tiles within some tiles of a wall or of a piece standing on the floor.
    private static bool[,] Blocked(IEnumerable<Furniture> furniture, int reach)
    {
        var blocked = new bool[Across, Deep];
        for (var x = 0; x < Across; x++)
        {
            for (var y = 0; y < Deep; y++)
                blocked[x, y] = x < reach || x >= Across - reach || y >= Deep - reach;
        }

        foreach (var cell in furniture.Where(piece => piece.Area == RoomBounds.Floor).SelectMany(piece => piece.Cells()))
        {
            for (var x = cell.X - reach; x <= cell.X + reach; x++)
            {
                for (var y = cell.Y - reach; y <= cell.Y + reach; y++)
                {
                    if (x is >= 0 and < Across && y is >= 0 and < Deep)
                        blocked[x, y] = true;
                }
            }
        }

        // The record player stands halfway along the right wall.
        for (var x = 25 - reach; x < Across; x++)
        {
            for (var y = 10 - reach; y < 14 + reach; y++)
                blocked[x, y] = true;
        }

        return blocked;
    }

    /// <summary>
    /// Every tile clear of the margins that can be walked to from the start, and the tile each was reached from. One who starts
    /// in a margin, as beside a piece at the door, squeezes out of it past the piece; one who stands in a piece, as where it was
    /// set down on him, steps out of it first.
    /// </summary>
    private static (Dictionary<(int X, int Y), (int X, int Y)> Came, List<(int X, int Y)> Reached) Reach(bool[,] margin, bool[,] solid, (int X, int Y) start)
    {
        var came = new Dictionary<(int X, int Y), (int X, int Y)> { [start] = start };
        var (queue, reached, open) = (new Queue<(int X, int Y)>([start]), new List<(int X, int Y)>(), new bool[Across, Deep]);
        while (queue.TryDequeue(out var tile))
        {
            if (!margin[tile.X, tile.Y])
                reached.Add(tile);
            var blocked = solid[tile.X, tile.Y] ? open : margin[tile.X, tile.Y] ? solid : margin;
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dy = -1; dy <= 1; dy++)
                {
                    var next = (X: tile.X + dx, Y: tile.Y + dy);
                    if (next.X is < 0 or >= Across || next.Y is < 0 or >= Deep || came.ContainsKey(next) || blocked[next.X, next.Y]
                        || (dx != 0 && dy != 0 && (blocked[tile.X + dx, tile.Y] || blocked[tile.X, tile.Y + dy])))
                    {
                        continue;
                    }

                    came[next] = tile;
                    queue.Enqueue(next);
                }
            }
        }

        return (came, reached);
    }
}
