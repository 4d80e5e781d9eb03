/*
 * Writes a player's name on a plate: SetData stores the player, finds the label on its first call,
 * then draws the name.
 */
namespace Module;

/// <summary>Shows the member's role name, which stays as it is for the round.</summary>
public class HideBallHeadUI : OskBehaviour
{
    private HideBallPlayer? m_player;
    private SceneObject m_infonode;
    private Label m_nameLb;
    private bool is_init;

    public void SetData(HideBallPlayer player)
    {
        m_player = player;
        if (!is_init)
            _init();
        initUI();
    }

    public void initUI() => InitNameUI();

    public void InitNameUI()
    {
        // Guards the label as well: before the first SetData both are unset, and SetData fills
        // both before it draws.
        if (m_player != null)
            m_nameLb.Text = m_player.GetPlayerName();
    }

    private void _init()
    {
        m_infonode = Child("node/infonode");
        m_nameLb = m_infonode.Child<Label>("nameLb");
        is_init = true;
    }
}
