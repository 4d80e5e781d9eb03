namespace Module;

/// <summary>One grid cell that a piece covers: a tile of an area and a layer above it.</summary>
public readonly record struct BuildingOccupyPos
{
    public readonly int p_area;
    public readonly int p_posx;
    public readonly int p_posz;
    public readonly int p_posy;

    public BuildingOccupyPos(int area, int posx, int posy, int posz) => (p_area, p_posx, p_posy, p_posz) = (area, posx, posy, posz);
}
