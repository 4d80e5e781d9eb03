/*
 * Ties a head to one garden plot and passes the plot's changes on to the UI. Calls may come before
 * the template has loaded, so the action-area flag is kept here and Fill hands it over once the UI
 * exists.
 */
namespace Module;

/// <summary>Over a plot while the player is in its garden: the crop's name and, at the plot, its action.</summary>
public class HousePlantingHead() : TemplateHead<HousePlantingHeadUI>("HouseSelfPlantingHead")
{
    private HousePlanting? m_plating;
    private bool m_isinactionarea;

    protected override SceneObject Layer => Global.uiMgr.mainUIHeadLayer;

    protected override Vector3? Anchor => m_plating?.GetHeadPos();

    public void AddToParent(HousePlanting planting)
    {
        m_plating = planting;
        loadRes();
    }

    protected override void Fill(HousePlantingHeadUI ui)
    {
        // SetData has to come first, as it finds the action node that SetInActionArea switches.
        ui.SetData(m_plating!);
        ui.SetInActionArea(m_isinactionarea);
    }

    protected override void OnShown(SceneObject head) => head.Name = "HouseSelfPlantingHead";

    public void SetInActionArea(bool flag)
    {
        m_isinactionarea = flag;
        if (m_headUI != null)
            m_headUI.SetInActionArea(flag);
    }

    public void OnStateUpdate()
    {
        // Nothing is lost while the UI is missing, since Fill later draws the plot as it stands
        // then.
        if (m_headUI != null)
            m_headUI.OnStateUpdate();
    }

    public override void dispose()
    {
        base.dispose();
        // Lets go of the plot, after which Anchor gives null.
        m_plating = null;
    }
}
