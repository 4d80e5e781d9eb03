/*
 * Drives the house controls and hides the whole panel outside a house. InitShow decides from the
 * room manager which groups appear, and runs again when the map, the party or the family changes.
 * OnUpdate refreshes only the remaining party time in between. The click handlers send requests or
 * open other screens; what they change on the server comes back through the events registered in
 * RegistEventHandler.
 */
namespace Module;

/// <summary>The buttons inside a house: lock, party and decorate for those who live there, and a like for party guests.</summary>
public class MainUIBuildingRoomUI : MainUIPanel
{
    private SceneObject m_TopMiddleBuildingRoom, m_onlySekfNode, m_otherBuildingRoom;
    private SceneObject m_lockBtn, m_partyBtn, m_decorationBtn, m_likeBtn;
    private Sprite m_lockSp;
    private Label m_partyTimeLb;
    private UIEffect m_recvlikeEffect, m_likeEffect;
    /// <summary>
    /// Time gathered since the party label was last refreshed.
    /// </summary>
    private float m_partytime;

    private static BuildingRoomManager Room => Global.buildingRoomMgr;

    /// <summary>
    /// Decides both whether the button shows and, after a family change, whether the player may
    /// stay in the editor.
    /// </summary>
    public bool GetIsNeedShowDecoration() => Room.GetIsInSelfRoom() || Room.GetIsSameFamilyAndHadAuthor();

    protected override void init()
    {
        m_TopMiddleBuildingRoom = Child("TopCenter/BuildingRoom");
        m_onlySekfNode = m_TopMiddleBuildingRoom.Child("onlyself");
        m_lockBtn = m_onlySekfNode.Child("lockBtn");
        m_lockSp = m_lockBtn.Child<Sprite>("iconsp");
        m_partyBtn = m_onlySekfNode.Child("partyBtn");
        m_recvlikeEffect = m_partyBtn.Child<UIEffect>("iconsp");
        m_partyTimeLb = m_partyBtn.Child<Label>("timeLb");
        m_decorationBtn = m_TopMiddleBuildingRoom.Child("decorationBtn");
        m_otherBuildingRoom = Child("TopLeft/OtherBuildingRoom");
        m_likeBtn = m_otherBuildingRoom.Child("likeBtn");
        m_likeEffect = m_likeBtn.Child<UIEffect>("iconsp");
    }

    protected override void ResigtEvent()
    {
        m_lockBtn.OnClick(onClickLock);
        m_decorationBtn.OnClick(onClickDecoration);
        m_partyBtn.OnClick(onClickParty);
        m_likeBtn.OnClick(onClickLike);
        RegistEventHandler();
    }

    protected override void RegistEventHandler()
    {
        // Entering a house loads a map, and this brings back a panel that hid itself outside.
        Listen(EventCenterType.MAPINIT_FIN, _ => InitShow());
        Listen(EventCenterType.HOUSE_OWN_LOCK, _ => InitLockTag());
        Listen(EventCenterType.BUILDING_UPDATE_PARTY_TAG, _ => InitShow());
        Listen(EventCenterType.BUILDING_UPDATE_FAMILYID, _ => OnFamilyChange());
        Listen(EventCenterType.BUILDING_UPDATE_FAMILYSETTING, _ => OnFamilyChange());
        Listen(EventCenterType.FAMILY_ID_CHANGE, _ => OnFamilyChange());
        Listen(EventCenterType.PARTY_SB_LIKEYOU, _ => m_recvlikeEffect.play());
    }

    protected override void InitShow()
    {
        Node.Active = Room.GetIsInBuildingRoom();
        if (!Node.Active)
            return;

        var isHome = Room.GetIsInSelfRoom();
        m_onlySekfNode.Active = isHome;
        // The like button needs a party in someone else's house; a host at home never sees it.
        m_otherBuildingRoom.Active = !isHome && Room.GetIsInParty();
        m_decorationBtn.Active = GetIsNeedShowDecoration();
        // The lock icon sits under the node that only the owner sees, so elsewhere there is
        // nothing to refresh.
        if (isHome)
            InitLockTag();
        ShowPartyTime();
    }

    // The host sees the time his party has left under its button, while it runs.
    protected override void OnUpdate()
    {
        m_partytime += Clock.Delta;
        // The label is refreshed once the gathered time reaches 1, not on every frame. Until init
        // has found the label, time just goes on gathering.
        if (m_partytime < 1 || m_partyTimeLb == null)
            return;

        // Starting from zero drops the excess, so 1.3 counts as one interval; the time shown stays
        // right, as it is read afresh from the party manager.
        m_partytime = 0;
        ShowPartyTime();
    }

    private void ShowPartyTime()
    {
        var party = Global.partyMgr;
        m_partyTimeLb.Node.Active = party.GetIsHoldingParty();
        if (m_partyTimeLb.Node.Active)
            m_partyTimeLb.Text = ServerDataTimeManager.Instance.getHaveDayInfoTime(party.GetHoldLeftTime());
    }

    // While a party runs, guests come in at a locked door too, so the door shows itself open.
    private void InitLockTag() => m_lockSp.Image = Global.houseMgr.GetHouseIsLocked() && !Room.GetIsInParty() ? "icon_suoding" : "icon_jiesuo";

    private void OnFamilyChange()
    {
        // The buttons follow the new rights first. A player who may still decorate, or is not
        // editing, is done after that; one who lost the right in the middle of editing is put out
        // of the editor and told why.
        InitShow();
        if (GetIsNeedShowDecoration() || !Global.buildingRoomCityMgr.GetIsInBuildingEditor())
            return;

        Global.buildingRoomCityMgr.ChangeIsInBuildingEditor(false);
        ShowTip("BUILDINGROOM_FAMILY_CHANGE_CANNOTEDITOR_TIP");
    }

    private void onClickLock()
    {
        // Goes by the lock itself, not by the icon, which shows open during a party even when the
        // door is locked. The icon follows once HOUSE_OWN_LOCK arrives.
        if (Global.houseMgr.GetHouseIsLocked())
            Global.houseMgr.send_house_unlock_door_c2s();
        else
            Global.houseMgr.send_house_lock_door_c2s();
    }

    private void onClickDecoration() => Global.buildingRoomCityMgr.CheckAndDoGoEditor();

    private void onClickParty()
    {
        // The same button asks for the score of a party that is already running, and otherwise
        // opens the window for holding one.
        if (Global.partyMgr.GetIsHoldingParty())
            Global.partyMgr.send_party_query_cur_add_score_c2s();
        else
            Global.popWndMgr.open(WndNameDefine.PARTY_HOLD_WND);
    }

    private void onClickLike()
    {
        Global.partyMgr.send_party_like_c2s(Room.GetBuildingRoomOwnRoleId());
        // Plays at once without waiting for an answer; the effect on the party button is the one
        // for likes received.
        m_likeEffect.play();
    }
}
