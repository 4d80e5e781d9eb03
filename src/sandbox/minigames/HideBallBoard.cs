using System.Numerics;

namespace Purrlieu.Sandbox;

/// <summary>
/// The hide-ball board as every game lays it out, seen from above (x, z), so that the bots can play on it: where a cell
/// lies and where a stone has rolled to. The corner and the stones' way in and out are those of the board's scene.
/// </summary>
public sealed class HideBallBoard(int cellsPerMetre, int metres)
{
    /// <summary>The scene's corner of cell 1.</summary>
    private static readonly Vector2 Corner = new(-4, -4);

    /// <summary>
    /// How far back a stone comes up out of the paving, and from how deep; it sinks as far beyond the board, and then rolls
    /// on under it ten times as far.
    /// </summary>
    private const float RunUp = 0.4f, Depth = 1;

    /// <summary>A game rolls a stone a 33rd of its speed in metres every step of 33 milliseconds, for this many metres.</summary>
    private const float StepSeconds = 0.033f, StepsOfSpeed = 33;

    /// <summary>The length of the slope up which a stone comes, and of the one down which it goes.</summary>
    private static readonly float Slope = MathF.Sqrt(RunUp * RunUp + Depth * Depth);

    private static readonly float Rolled = 2 * Slope + 10 * RunUp;

    public int Width => cellsPerMetre * metres;

    private float Cell => 1f / cellsPerMetre;

    public Vector2 Centre => Corner + new Vector2(Cell * (Width - 1) / 2);

    public Vector2 CellAt(int grid) => Corner + Cell * new Vector2((grid - 1) % Width, (grid - 1) / Width);

    /// <summary>Keeps a point on the board, between the corners of its first and last cells.</summary>
    public Vector2 OnBoard(Vector2 point) => Vector2.Clamp(point, Corner, Corner + new Vector2(Cell * (Width - 1)));

    /// <summary>Metres a second.</summary>
    public float Speed(hb_stone stone) => stone.speed / (float)cellsPerMetre / StepsOfSpeed / StepSeconds;

    /// <summary>Where a stone is after rolling for a while, and which way it rolls; none once it has rolled off.</summary>
    public (Vector2 At, Vector2 Way)? Stone(hb_stone stone, float seconds)
    {
        var travelled = Speed(stone) * seconds;
        if (travelled > Rolled + Cell * (Width - 1))
            return null;

        // Lanes run half a metre in from the cells' corners, in whole cells.
        var (lane, first, last) = (stone.grid_index - 1 + cellsPerMetre / 2, cellsPerMetre / 2, Width - 1 + cellsPerMetre / 2);
        var (from, way) = stone.side switch
        {
            1 => (new Vector2(first, lane), Vector2.UnitX),
            2 => (new Vector2(lane, last), -Vector2.UnitY),
            3 => (new Vector2(last, lane), -Vector2.UnitX),
            _ => (new Vector2(lane, first), Vector2.UnitY),
        };
        return (Corner + Cell * from + way * (travelled - Slope), way);
    }
}
