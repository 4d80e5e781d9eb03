/*
 * Copies a placeholder building onto a plot and reports the point to walk to. The house data picks
 * the template by kind and the parent by slot. CreateBuilding has to run before GetNavPos, which
 * gives the origin until then.
 */
using System.Globalization;

namespace Module;

/// <summary>Stands in for the house of a plot that has none, so that the way to it is still known.</summary>
public class HouseNavEmpty
{
    private SceneObject? m_buildingGo;
    private SceneObject? m_navPos;
    private readonly HouseOuterVo m_data;
    private Action<HouseNavEmpty>? m_createBackCall;

    public HouseNavEmpty(HouseOuterVo data) => m_data = data;

    /// <summary>Builds at once, from the street's template for the house's kind.</summary>
    public void CreateBuilding(Action<HouseNavEmpty>? callBack)
    {
        m_createBackCall = callBack;
        var street = HouseCityManager.Instance;
        if (street.GetBuildingEmptyNav(m_data.p_protoid) is { } template)
        {
            m_buildingGo = template.Copy();
            m_buildingGo.Active = true;
            m_navPos = m_buildingGo.Find("navpos");
            m_buildingGo.Name = "HouseNav" + m_data.p_index.ToString(CultureInfo.InvariantCulture);
            m_buildingGo.SetParent(street.GetBuildingPos(m_data.p_index), keepWorldPose: false);
            // Set after the parent, so the zero pose is relative to the plot and the copy sits
            // exactly on it.
            m_buildingGo.SetLocalPose(Vector3.Zero, Quaternion.Identity, Vector3.One);
        }
        else
        {
            Log.Error($"The street has no placeholder for house kind {m_data.p_protoid}");
        }

        if (m_createBackCall is { } done)
        {
            // Reached even without a template, so the caller still gets its answer. Clearing the
            // field before the call keeps a new callback, set from inside this one, from being
            // wiped.
            m_createBackCall = null;
            done(this);
        }
    }

    public Vector3 GetNavPos()
    {
        if (m_navPos != null)
            return m_navPos.Position;
        return m_buildingGo != null ? m_buildingGo.Position : Vector3.Zero;
    }

    public void ToDestroy()
    {
        if (m_buildingGo != null)
            m_buildingGo.Destroy();
        m_buildingGo = null;
    }
}
