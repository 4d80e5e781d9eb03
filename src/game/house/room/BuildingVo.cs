/*
 * Describes a single piece, either built from the server's message or made in the editor as a
 * preview. Both constructors look up the kind's table rows first and then work out the covered
 * cells, which depend on the kind's size, the tile and the direction. The Update methods for
 * position keep those cells in step, so moves have to go through them. A kind without a row still
 * gives a usable object with size, price and model 0, and callers filter it out with
 * GetHadProtoData.
 */
using static BuildingDefine;

namespace Module;

/// <summary>One piece of furniture in a room: its kind, tile, direction, colour and the cells it covers.</summary>
public class BuildingVo
{
    /// <summary>
    /// Compared with less-than, so a piece exactly 86400 seconds old still sells at full price and
    /// one second more lowers it.
    /// </summary>
    private const int SecondsAtFullPrice = 86401;

    public long p_buildingid;
    public int p_type;
    /// <summary>
    /// Writing to this directly leaves m_occupypos at the old place.
    /// </summary>
    public BuildingPosAndDir p_posanddir;
    private int m_color;
    private int m_create_timestamp;
    public building_protoItem? p_protodata;
    private readonly IReadOnlyList<int> m_canplaceArea;
    private List<BuildingOccupyPos> m_occupypos = [];
    private readonly bool m_istempbuilding;

    public BuildingVo(building data)
    {
        (p_buildingid, p_type, m_color, m_create_timestamp) = (data.building_id, data.type, data.color, data.create_timestamp);
        p_posanddir = new(data.own_area, data.posx, data.posy, data.dir);
        (p_protodata, m_canplaceArea) = LookUp(p_type);
        UpdateOccupyPos();
    }

    /// <summary>A piece placed in the editor that the server has not confirmed yet.</summary>
    public BuildingVo(int buildingtype, BuildingPosAndDir pos)
    {
        (p_type, p_posanddir, m_istempbuilding) = (buildingtype, pos, true);
        (p_protodata, m_canplaceArea) = LookUp(p_type);
        // Needs p_protodata for the size, so it follows the lookup. Id and colour stay 0 on a
        // preview, which therefore shows the kind's default colour.
        UpdateOccupyPos();
    }

    /// <summary>
    /// Readonly, so it holds for this object's whole life; a confirmed piece has a BuildingVo built
    /// from the message.
    /// </summary>
    public bool GetIsNewTempData() => m_istempbuilding;

    /// <summary>Whether the pack knows this kind; a piece it does not know is not shown.</summary>
    public bool GetHadProtoData() => p_protodata != null;

    public IReadOnlyList<int> P_CanPlaceArea => m_canplaceArea;

    /// <summary>Full price for the first day, half from then on.</summary>
    public int GetSellPrice()
    {
        var price = p_protodata?.price ?? 0;
        return ServerDataTimeManager.Instance.getCurrentTimeStamp() - m_create_timestamp < SecondsAtFullPrice ? price : price / BUILDIG_ROOM_SELL_HALF;
    }

    /// <summary>
    /// Keeps the direction and moves only the tile.
    /// </summary>
    public void UpdatePos(byte ownarea, ushort posx, ushort posy)
    {
        p_posanddir.UpdatePos(ownarea, posx, posy);
        UpdateOccupyPos();
    }

    public void UpdatePosAndDir(int ownarea, int posx, int posy, int dir)
    {
        p_posanddir.UpdatePosAndDir(ownarea, posx, posy, dir);
        UpdateOccupyPos();
    }

    public void UpdatePosAndDir(BuildingPosAndDir posanddir)
    {
        p_posanddir.UpdatePosAndDir(posanddir);
        UpdateOccupyPos();
    }

    public void UpdateColor(int colorvalue) => m_color = colorvalue;

    /// <summary>The footprint as it faces: turned a quarter, the two ground extents swap.</summary>
    public (int x, int y, int z) P_size
    {
        get
        {
            var (x, y, z) = P_WithOutDirectsize;
            // A kind of size (2, 1, 1) covers 2 by 1 when facing RIGHT or LEFT, and 1 by 2 in
            // other directions; the height stays.
            return p_posanddir.p_dir is (int)BuildingDirection.RIGHT or (int)BuildingDirection.LEFT ? (x, y, z) : (y, x, z);
        }
    }

    /// <summary>
    /// Needs at least three numbers and ignores further ones; a missing row or a shorter list gives
    /// a piece that covers nothing.
    /// </summary>
    public (int x, int y, int z) P_WithOutDirectsize => p_protodata?.size is [var x, var y, var z, ..] ? (x, y, z) : (0, 0, 0);

    public List<BuildingOccupyPos> GetOccupyPos() => m_occupypos;

    public int GetModelResId() => p_protodata?.modelid ?? 0;

    /// <summary>
    /// Colour 0 means not painted, and falls back to the kind's default, or to 0 without a row.
    /// </summary>
    public int GetBuildingColorId() => m_color != 0 ? m_color : building_proto.Instance.Find(p_type)?.default_color ?? 0;

    public Color GetBuildingPartColor() => HouseColors.ToColor(GetBuildingColorId());

    private void UpdateOccupyPos()
    {
        var (sizex, sizey, sizez) = P_size;
        var pos = p_posanddir.p_pos;
        // Max keeps the capacity from going negative, which List would reject. At tile (4, 7) with
        // size (2, 1, 2) the loops add (4, 7, 0), (4, 7, 1), (5, 7, 0) and (5, 7, 1); any extent
        // of 0 adds none.
        var cells = new List<BuildingOccupyPos>(Math.Max(0, sizex * sizey * sizez));
        for (var x = pos.p_posx; x < pos.p_posx + sizex; x++)
        {
            for (var y = pos.p_posy; y < pos.p_posy + sizey; y++)
            {
                for (var z = 0; z < sizez; z++)
                    cells.Add(new(pos.p_own_area, x, y, z));
            }
        }

        // A new list is swapped in, so one fetched earlier from GetOccupyPos keeps the old cells.
        m_occupypos = cells;
    }

    private static (building_protoItem?, IReadOnlyList<int>) LookUp(int type)
    {
        if (building_proto.Instance.Find(type) is not { } row)
        {
            Log.Error($"building_proto {type} is missing");
            return (null, []);
        }

        if (building_main_type_proto.Instance.Find(row.own_maintype)?.place_type is not { } places)
        {
            Log.Error($"building_main_type_proto {row.own_maintype} of building_proto {type} is missing");
            // The row is kept, so the piece still shows, but its list of allowed places is empty.
            return (row, []);
        }

        return (row, places);
    }
}
