namespace Module;

// Where cells and stone lanes lie on the board, from the scene's markers and the board's table rows.
public partial class HideBallManager
{
    public float GetSpeed(float speed) => speed / m_gridnum;

    /// <summary>The corner of a cell; cells count from 1, row by row along x.</summary>
    public Vector3 GetWorldPosByGrid(ushort grid)
    {
        var index = Math.Max(grid - 1, 0);
        var (column, row) = m_gridwith > 0 ? (index % m_gridwith, index / m_gridwith) : (0, 0);
        return Origin + new Vector3(m_gridsize * column, 0f, m_gridsize * row);
    }

    public Vector3 GetStoneWorldPosStart(HideBallStoneData stonedata)
    {
        var (lane, last) = (stonedata.p_grid_index - 1, m_gridwith - 1);
        return stonedata.p_side switch
        {
            1 => LanePoint(0, lane),
            2 => LanePoint(lane, last),
            3 => LanePoint(last, lane),
            _ => LanePoint(lane, 0),
        };
    }

    public Vector3 GetStoneTargetWorldPos(HideBallStoneData stonedata)
    {
        var (lane, last) = (stonedata.p_grid_index - 1, m_gridwith - 1);
        return stonedata.p_side switch
        {
            1 => LanePoint(last, lane),
            3 => LanePoint(0, lane),
            4 => LanePoint(lane, last),
            _ => LanePoint(lane, 0),
        };
    }

    /// <summary>The marker's x is a distance back along the rolling direction, and its y a height.</summary>
    public Vector3 GetStoneDisPos(HideBallStoneData stonedata)
    {
        var local = m_stoneStartPos != null ? m_stoneStartPos.LocalPosition : Vector3.Zero;
        return stonedata.p_side switch
        {
            1 => new(local.X, local.Y, 0f),
            2 => new(0f, local.Y, -local.X),
            3 => new(-local.X, local.Y, 0f),
            _ => new(0f, local.Y, local.X),
        };
    }

    /// <summary>In from outside the board, across it, out beyond it and well away, where the stone goes.</summary>
    public List<Vector3> GetStoneWorldPosPath(HideBallStoneData stonedata)
    {
        var (start, target, offset) = (GetStoneWorldPosStart(stonedata), GetStoneTargetWorldPos(stonedata), GetStoneDisPos(stonedata));
        var beyond = target + new Vector3(-offset.X, offset.Y, -offset.Z);
        return [start + offset, start, target, beyond, beyond - 10f * new Vector3(offset.X, 0f, offset.Z)];
    }

    private Vector3 Origin => m_gridStartPos != null ? m_gridStartPos.Position : Vector3.Zero;

    /// <summary>The middle of the lane's cell, half a world unit in, rounded down to whole cells.</summary>
    private Vector3 LanePoint(int cx, int cz)
    {
        var half = m_gridnum / 2;
        return Origin + new Vector3(m_gridsize * (cx + half), 0f, m_gridsize * (cz + half));
    }
}
