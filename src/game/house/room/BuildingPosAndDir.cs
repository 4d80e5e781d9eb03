/*
 * Pairs a BuildingPos with a direction number. Both types are structs, so assignment copies tile
 * and direction together, and the update overloads all end in writing this value's own two fields.
 */
namespace Module;

/// <summary>A tile and the way a piece faces on it.</summary>
public struct BuildingPosAndDir
{
    public BuildingPos p_pos;
    public int p_dir;

    public BuildingPosAndDir(int own_area, int posx, int posy, int dir) => (p_pos, p_dir) = (new(own_area, posx, posy), dir);

    public BuildingPosAndDir(BuildingPosAndDir other) => (p_pos, p_dir) = (other.p_pos, other.p_dir);

    public void UpdatePosAndDir(BuildingPosAndDir posanddir) => UpdatePosAndDir(posanddir.p_pos.p_own_area, posanddir.p_pos.p_posx, posanddir.p_pos.p_posy, posanddir.p_dir);

    public void UpdatePosAndDir(int own_area, int posx, int posy, int dir)
    {
        UpdatePos(own_area, posx, posy);
        UpdateDir(dir);
    }

    public void UpdatePos(BuildingPos pos) => UpdatePos(pos.p_own_area, pos.p_posx, pos.p_posy);

    /// <summary>
    /// Works in place because p_pos is a field; through a property it would change a temporary
    /// copy.
    /// </summary>
    public void UpdatePos(int own_area, int posx, int posy) => p_pos.UpdatePos(own_area, posx, posy);

    /// <summary>
    /// Stores the number unchecked; BuildingEditorTransformData keeps its turns within 1 to 4.
    /// </summary>
    public void UpdateDir(int dir) => p_dir = dir;

    public readonly bool GetIsEqual(BuildingPosAndDir compare) => p_pos.GetIsEquip(compare.p_pos) && p_dir == compare.p_dir;
}
