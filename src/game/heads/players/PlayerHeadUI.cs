/*
 * Fills the three lines of a player's name plate from his data and refills a line when its
 * attribute changes. SetData moves the listeners from the former player to the new one before it
 * draws, so one plate can serve several players in turn. _OnDestroy takes them off again.
 */
namespace Module;

/// <summary>Shows a player's name, with family and title above it, and follows their changes.</summary>
public class PlayerHeadUI : OskBehaviour
{
    private const float LineHeight = 30;

    private WorldPlayerCreature m_player;
    private SceneObject m_infonode;
    private Label m_nameLb, m_familynameLb, m_identitynameLb;
    private bool is_init;

    public void SetData(WorldPlayerCreature player)
    {
        // Comes before m_player changes, since the listeners are taken off whichever player that
        // field holds; later, the former player's changes would still reach this plate.
        UnRegistPlayerHandler();
        m_player = player;
        if (!is_init)
            _init();
        // The labels are found by now, as the handlers write to them.
        RegistPlayerHandler();
        initUI();
    }

    protected override void _OnDestroy()
    {
        UnRegistPlayerHandler();
        base._OnDestroy();
    }

    private void _init()
    {
        m_infonode = Child("node/infonode");
        m_nameLb = m_infonode.Child<Label>("nameLb");
        m_familynameLb = m_infonode.Child<Label>("famliynameLb");
        m_identitynameLb = m_infonode.Child<Label>("identityLb");
        is_init = true;
    }

    private void RegistPlayerHandler()
    {
        m_player.p_Data.addUpdateListener(AttrKeyDefine.ATTR_NAME, OnNameUpdate);
        m_player.p_Data.addUpdateListener(AttrKeyDefine.ATTR_FAMILY_NAME, OnFamilyNameUpdate);
        m_player.p_Data.addUpdateListener(AttrKeyDefine.ATTR_IDENTITY_NAME, OnIdenNameUpdate);
    }

    private void UnRegistPlayerHandler()
    {
        // No player is set before the first SetData, nor on a plate destroyed without one.
        if (m_player == null)
            return;

        m_player.p_Data.removeUpdateListener(AttrKeyDefine.ATTR_NAME, OnNameUpdate);
        m_player.p_Data.removeUpdateListener(AttrKeyDefine.ATTR_FAMILY_NAME, OnFamilyNameUpdate);
        m_player.p_Data.removeUpdateListener(AttrKeyDefine.ATTR_IDENTITY_NAME, OnIdenNameUpdate);
    }

    private void initUI()
    {
        InitNameUI();
        InitFaliytNameUI();
        InitIdentityNameUI();
    }

    private void InitNameUI() => m_nameLb.Text = m_player.p_Data.getValueString(AttrKeyDefine.ATTR_NAME) ?? "";

    private void InitFaliytNameUI() => ShowOptionalLine(m_familynameLb, AttrKeyDefine.ATTR_FAMILY_NAME);

    private void InitIdentityNameUI() => ShowOptionalLine(m_identitynameLb, AttrKeyDefine.ATTR_IDENTITY_NAME);

    private void ShowOptionalLine(Label label, int key)
    {
        label.Text = m_player.p_Data.getValueString(key) ?? "";
        label.Node.Active = label.Text.Length > 0;
        // The title's line moves the family name too, so a title that comes or goes shifts the
        // line above it.
        UpdateNamePos();
    }

    /// <summary>
    /// With a title showing, the family name stands 2 * 30 = 60 above the node's origin; without
    /// one it drops to 30 and leaves no gap.
    /// </summary>
    private void UpdateNamePos() => m_familynameLb.Node.LocalPosition = Vector3.Up * LineHeight * (m_identitynameLb.Node.Active ? 2 : 1);

    private void OnNameUpdate(int key, object? old, object? value, object[] parames) => InitNameUI();

    private void OnFamilyNameUpdate(int key, object? old, object? value, object[] parames) => InitFaliytNameUI();

    private void OnIdenNameUpdate(int key, object? old, object? value, object[] parames) => InitIdentityNameUI();
}
