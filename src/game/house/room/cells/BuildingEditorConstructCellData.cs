/*
 * Wraps a row from either of two tables so that the goods list can treat both alike. Each
 * constructor stores one row, and m_isbuilding tells the getters which of the two to read.
 */
using System.Globalization;

namespace Module;

/// <summary>One entry of the editor's goods list: a piece of furniture to build, or a covering for a room's surface.</summary>
public class BuildingEditorConstructCellData
{
    public readonly bool m_isbuilding;
    public readonly building_protoItem? m_buildingproto;
    public readonly building_special_protoItem? m_specialproto;

    public BuildingEditorConstructCellData(building_protoItem buildingproto) => (m_isbuilding, m_buildingproto) = (true, buildingproto);

    /// <summary>
    /// m_isbuilding keeps its default of false, which sends the getters to m_specialproto.
    /// </summary>
    public BuildingEditorConstructCellData(building_special_protoItem specialproto) => m_specialproto = specialproto;

    public bool GetIsBuilding() => m_isbuilding;

    /// <summary>
    /// The id does not say which table it is from, so read it together with GetIsBuilding.
    /// </summary>
    public int GetDataId() => int.Parse(m_isbuilding ? m_buildingproto!.id : m_specialproto!.id, CultureInfo.InvariantCulture);

    public string GetIconStr() => (m_isbuilding ? m_buildingproto!.icon : m_specialproto!.icon) ?? "";

    public string GetNameStr() => LanguageManager.Instance.getLanStr(m_isbuilding ? m_buildingproto!.name : m_specialproto!.name);

    public int GetCostValue() => m_isbuilding ? m_buildingproto!.price : m_specialproto!.price;
}
