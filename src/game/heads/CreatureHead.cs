/*
 * Loads a name plate from a template and keeps it over its owner, turned along the camera's view.
 * AddToParent starts the load, LoadComplete makes the instance and finds its label, and setName
 * fills that in and calls updatePos. ReInit may come before the load is over, as setName does
 * nothing until there is a label and LoadComplete calls it again.
 */
namespace Module;

/// <summary>A name plate for scripts that stands in the world itself, and grows with distance to stay readable.</summary>
public class CreatureHead(string Name) : BaseHead
{
    private Label? m_nameLb;
    /// <summary>
    /// The scale is the distance divided by 3, but at least 2.4: it stays 2.4 up to a distance of
    /// 7.2, and is 4 at 12.
    /// </summary>
    private readonly float m_minScale = 2.4f;
    private readonly float m_scaleDis = 3;
    private float m_offsetY;
    private string m_name = Name;
    private bool m_isMainPlayer;

    public virtual void AddToParent(SceneObject owner, SceneObject parent, float offsetY, bool isMainPlayer)
    {
        (m_headTransform, m_offsetY, m_isMainPlayer) = (owner, offsetY, isMainPlayer);
        m_path = PathManager.Instance.getUITemplatePath("Field/PlayerHead");
        Global.assetMgr.getResource(m_path, loaded => LoadComplete(parent, loaded));
    }

    public virtual void LoadComplete(SceneObject parent, object? obj)
    {
        if (!TryInstantiate(obj, parent))
            return;

        m_nameLb = m_head.Child<Label>("NamePart/Name");
        setName();
    }

    public void setName()
    {
        if (m_nameLb == null)
            return;

        m_nameLb.Text = m_name;
        m_nameLb.Color = m_isMainPlayer ? ColorDefine.NAME_YELLOW : ColorDefine.NORMALBLUE;
        updatePos();
    }

    public override void updatePos()
    {
        if (m_head == null || m_headTransform == null)
            return;

        var camera = Global.cameraMgr.GetWorldCamera().Node;
        m_head.Rotation = Quaternion.Look(camera.Forward);
        m_head.Position = m_headTransform.Position + Vector3.Up * m_offsetY;
        // Measured from the plate's new position, so the position must be set first.
        m_head.LocalScale = Vector3.One * MathF.Max(m_minScale, Vector3.Distance(camera.Position, m_head.Position) / m_scaleDis);
    }

    public override void ReInit(object[] list)
    {
        // The list holds the name, then the owner; an owner of another type becomes null, and
        // updatePos then leaves the plate where it is.
        m_name = list[0].ToString() ?? "";
        m_headTransform = list[1] as SceneObject;
        setName();
    }
}
