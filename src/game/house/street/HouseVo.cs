/*
 * Holds one house as values taken from a message, with the constructor and later refreshes both
 * going through UpdateData. Colours and model are not stored ready-made: HouseColors works them
 * out on each call.
 */
namespace Module;

/// <summary>A house the player owns.</summary>
public class HouseVo
{
    private long m_houseid;
    private int m_protoid;
    private string m_name = "";
    private readonly List<ik> m_colors = [];

    public HouseVo(house data) => UpdateData(data);

    public long p_houseid => m_houseid;

    public long p_protoid => m_protoid;

    /// <summary>The house's own name, or the default one that carries the player's name.</summary>
    public string p_name => m_name.Length > 0
        ? m_name
        : LanguageManager.Instance.getLanStr("HOUSE_DEFAULT_NAME_STR", MainCharManager.Instance.getAttrValue(AttrKeyDefine.ATTR_NAME));

    public int GetHousePartColorId(int partIndex) => HouseColors.GetPartColorId(m_colors, m_protoid, partIndex);

    public Color GetHousePartColor(int partIndex) => HouseColors.ToColor(GetHousePartColorId(partIndex));

    public int GetModelResId() => HouseColors.GetModelResId(m_protoid);

    public void UpdateData(house data)
    {
        (m_houseid, m_protoid, m_name) = (data.houseid, data.protoid, data.name);
        // The list lives as long as the house, so without this the colours of the earlier message
        // would stay in front of the new ones.
        m_colors.Clear();
        m_colors.AddRange(data.colors);
    }
}
