/*
 * Names a tile by its area and two coordinates, as a mutable struct: assignment copies it, and
 * UpdatePos changes only the copy it is called on.
 */
namespace Module;

/// <summary>A tile of one placement area.</summary>
public struct BuildingPos(int own_area, int posx, int posy)
{
    public int p_own_area = own_area;
    public int p_posx = posx;
    public int p_posy = posy;

    public void UpdatePos(int own_area, int posx, int posy) => (p_own_area, p_posx, p_posy) = (own_area, posx, posy);

    /// <summary>
    /// Tile (2, 3) of area 1 differs from tile (2, 3) of area 2.
    /// </summary>
    public readonly bool GetIsEquip(BuildingPos pos) => p_own_area == pos.p_own_area && p_posx == pos.p_posx && p_posy == pos.p_posy;
}
