/*
 * Fills the head over a house and, on the player's own house, runs the lock and house-choice
 * buttons. setData calls _init, which finds the nodes and registers clicks and events once, and
 * then initUI, which can be repeated for another house. A press on the lock only sends a request;
 * the icon is redrawn when a lock or party event comes in.
 */
namespace Module;

/// <summary>The house's name; for the owner, a button that opens the lock and the choice of house.</summary>
public class HouseBuildingHeadUI : OskBehaviour
{
    private HouseBuilding m_house;
    private SceneObject m_infonode;
    private Label m_nameLb;
    private SceneObject m_selfactionnode;
    private SceneObject m_actionnode;
    private SceneObject m_chooseactionnode;
    private Sprite m_lockSp;
    private bool is_init;

    public void setData(HouseBuilding house)
    {
        m_house = house;
        _init();
        initUI();
    }

    private void _init()
    {
        // A second pass would register both listeners again and fold opened choices back to the
        // single button.
        if (is_init)
            return;

        is_init = true;
        m_infonode = Child("node/infonode");
        m_nameLb = m_infonode.Child<Label>("nameLb");
        m_selfactionnode = Child("node/selfaction");
        m_actionnode = m_selfactionnode.Child("actionnode");
        m_chooseactionnode = m_selfactionnode.Child("chooseactionnode");
        m_lockSp = m_chooseactionnode.Child<Sprite>("lockBtn/iconsp");
        (m_actionnode.Active, m_chooseactionnode.Active) = (true, false);
        m_actionnode.Child("actionBtn").OnClick(OnClickAction);
        m_chooseactionnode.Child("lockBtn").OnClick(OnClickLock);
        m_chooseactionnode.Child("changeroomBtn").OnClick(OnClickChange);
        // The icon depends on the lock and the party together, so either event has to redraw it.
        Listen(EventCenterType.HOUSE_OWN_LOCK, _ => UpdateLockIcon());
        Listen(EventCenterType.HOUSE_UPDATE_PARTY, _ => UpdateLockIcon());
    }

    private void initUI()
    {
        m_nameLb.Text = m_house.GetHouseData().GetHouseName();
        var own = m_house.GetHouseData().GetIsSelfHouse();
        // The lock icon sits below this node, so over somebody else's house it stays hidden and
        // needs no first drawing.
        m_selfactionnode.Active = own;
        if (own)
            UpdateLockIcon();
    }

    // While a party runs, guests come in at a locked door too, so the door shows itself open.
    private void UpdateLockIcon() =>
        m_lockSp.Image = Global.houseMgr.GetHouseIsLocked() && !m_house.GetHouseData().GetIsInParty() ? "icon_suomen" : "icon_kaimen";

    /// <summary>Swaps the button for the two choices, and back.</summary>
    private void OnClickAction()
    {
        // Exactly one of the two nodes is on: with the choices hidden, open becomes true, so they
        // appear and the button goes.
        var open = !m_chooseactionnode.Active;
        (m_chooseactionnode.Active, m_actionnode.Active) = (open, !open);
    }

    private void OnClickLock()
    {
        // Goes by the lock itself and not by the icon: during a party a locked door shows as open,
        // and a press on it still sends the unlock request.
        if (Global.houseMgr.GetHouseIsLocked())
            Global.houseMgr.send_house_unlock_door_c2s();
        else
            Global.houseMgr.send_house_lock_door_c2s();
    }

    private void OnClickChange() => PopWindowManager.Instance.open(WndNameDefine.HOUSE_CHOOSE_WND);
}
