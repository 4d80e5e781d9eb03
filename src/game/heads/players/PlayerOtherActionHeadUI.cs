/*
 * Runs the menu over another player: a first page with the buttons that apply to him, and a page
 * of the actions that both models can do together. SetData starts on the first page, the
 * interactive button turns to the second, and initUI draws whichever m_isshowinter names. Friend
 * and family buttons send their request and close the menu, while a chosen action leaves it open.
 * Meanwhile OnUpdate checks the distance, and DoIsOver closes the menu once the two are too far
 * apart.
 */
namespace Module;

/// <summary>Offers actions for two, friendship and family to a player nearby, and closes once they part.</summary>
public class PlayerOtherActionHeadUI : ActionMenuUI<PlayerOtherActionCell>
{
    /// <summary>
    /// The step from one button's middle to the next, used both to place a row and to divide the
    /// presses between neighbours, so the two must stay equal.
    /// </summary>
    private const int CellWidth = 92;
    private const float DistanceCheckSeconds = 0.5f;
    private const int InviteAuthority = 1;
    private const string FoundingItemRow = "8";

    private readonly List<SceneObject> m_addshowBtns = [];
    private WorldOtherPlayerCreature m_playerCreature;
    private SceneObject m_interactiveBtn, m_addfriendBtn, m_createfamilyBtn, m_invitefamilyBtn;
    private Label m_nameLb;
    private bool m_isshowinter;
    private float m_durationtime;
    /// <summary>
    /// The action last asked for from this menu, or 0 before any; DoIsOver needs it to take the
    /// request back.
    /// </summary>
    private int m_hadsendinterId;

    private static WorldMainPlayerCreature? Me => Global.worldObjectMgr.MainPlayer;

    public void SetData(WorldOtherPlayerCreature player)
    {
        (m_isshowinter, m_playerCreature) = (false, player);
        if (!is_init)
            _init();
        initUI();
    }

    protected override void _init()
    {
        base._init();
        m_nameLb = Node.Child<Label>("node/nameLb");
        m_interactiveBtn = BindMenuButton(m_typechooseNode.Child("interactiveBtn"), onClickInteractive);
        // An action button runs its handler first and closes the menu after, so the handler can
        // still read m_playerCreature.
        m_addfriendBtn = BindActionButton(m_typechooseNode.Child("addfriendBtn"), onClickAddFriend);
        m_createfamilyBtn = BindActionButton(m_typechooseNode.Child("createfamilyBtn"), onClickCreateFamily);
        m_invitefamilyBtn = BindActionButton(m_typechooseNode.Child("invitefamilyBtn"), onClickInviteFamily);
    }

    protected override void DestroyHead() => m_playerCreature.DestroyActionHead();

    protected override void OnUpdate()
    {
        m_durationtime += Clock.Delta;
        // Time adds up over the frames until it passes half a second, which spares a distance
        // check in each one. Before SetData there is no player to measure against, hence the test
        // of is_init.
        if (!is_init || m_durationtime <= DistanceCheckSeconds)
            return;

        m_durationtime = 0;
        if (!m_playerCreature.GetIsInEffectDis())
        {
            DoIsOver();
            return;
        }

        // One who reads the menu keeps looking at whom it is over, who may take a step on or round a corner before he stops,
        // as one does to whom one speaks, and so keeps his attention.
        if (Me is { } me && me.GetIsCanMove() && !me.GetIsInMovingState())
            me.TurnTo(m_playerCreature);
    }

    /// <summary>A request that was still open when the two parted is taken back, and the tip says why nothing came of it.</summary>
    private void DoIsOver()
    {
        if (m_hadsendinterId != 0)
        {
            Global.roleInteractiveMgr.send_role_interactive_quit_ask_c2s(m_playerCreature.Id, m_hadsendinterId);
            ShowTip(FamilyManager.PartedFrom);
        }

        DestroyHead();
    }

    private void initUI()
    {
        // The name over the buttons says whose menu it is, as two may stand close or walk past each other.
        m_nameLb.Text = m_playerCreature.p_Data.getValueString(AttrKeyDefine.ATTR_NAME) ?? "";
        ShowPage(ofCells: m_isshowinter);
        if (m_isshowinter)
        {
            InitAllInterCells();
            return;
        }

        // The list outlives a draw, so without this a second SetData would enter the same buttons
        // twice and space the row for too many.
        m_addshowBtns.Clear();
        Offer(m_interactiveBtn, GetIsNeedShowInteractive());
        Offer(m_addfriendBtn, Global.friendMgr.GetFriendDataByRoleId(m_playerCreature.Id, FriendType.FRIEND) == null);
        Offer(m_createfamilyBtn, GetIsNeedShowCreateFamily());
        Offer(m_invitefamilyBtn, GetIsNeedShowInviteFamily());
        InitAllBtnPos();
    }

    private void Offer(SceneObject button, bool applies)
    {
        // A button that does not apply is hidden and also kept off the list, so the others close
        // up around the middle.
        button.Active = applies;
        if (applies)
            m_addshowBtns.Add(button);
    }

    private void InitAllBtnPos()
    {
        // Places count from 1, hence index + 1. Only X changes, so the height set in the layout
        // stays.
        foreach (var (index, button) in m_addshowBtns.Index())
            button.LocalPosition = button.LocalPosition with { X = UIUtils.GetCellPosByMiddle(CellWidth, index + 1, m_addshowBtns.Count) };
        // Comes after the placing, since it sorts the buttons by X. Between neighbours each takes
        // presses up to 92 / 2 = 46 from its middle.
        ReachForButtons(m_addshowBtns, CellWidth);
    }

    private void InitAllInterCells()
    {
        var rows = GetInteractiveDatas();
        foreach (var (index, row) in rows.Index())
        {
            var cell = CreateActionCell(Vector3.UnitX * UIUtils.GetCellPosByMiddle(CellWidth, index + 1, rows.Count));
            cell.OnChooseAction = OnChooseAction;
            cell.SetData(row);
        }

        // ShowPage has emptied m_actionCells before this page is built, so the row holds just the
        // cells made above.
        ReachForButtons([.. m_actionCells.Select(cell => cell.Node)], CellWidth);
    }

    private List<role_interactive_other_protoItem> GetInteractiveDatas()
    {
        var mine = Global.mainCharMgr.getAttrValueInt32(AttrKeyDefine.ATTR_PROTOID);
        var theirs = m_playerCreature.p_Data.getValueInt32(AttrKeyDefine.ATTR_PROTOID);
        var rows = role_interactive_other_proto.Instance._table;
        // The direction counts: my model must be among those that may ask, and the other's among
        // those that may be asked.
        return [.. rows.Where(row => row.own_protoids.Contains(mine) && row.to_protoids.Contains(theirs))];
    }

    private bool GetIsNeedShowInteractive() =>
        Global.mainCharMgr.getAttrValueInt32(AttrKeyDefine.ATTR_TRANSFORM) == 0
        && m_playerCreature.p_Data.getValueInt32(AttrKeyDefine.ATTR_TRANSFORM) == 0;

    /// <summary>
    /// Comparing with true makes a missing main player count as outside the area.
    /// </summary>
    private static bool GetIsNeedShowCreateFamily() => !Global.familyMgr.GetIsHadFamily() && Me?.GetIsInFamilyArea() == true;

    private bool GetIsNeedShowInviteFamily() =>
        Global.familyMgr.GetIsHadFamily()
        && Global.familyMgr.GetHadAuthority(InviteAuthority)
        && string.IsNullOrEmpty(m_playerCreature.p_Data.getValueString(AttrKeyDefine.ATTR_FAMILY_NAME));

    private void OnChooseAction(role_interactive_other_protoItem row)
    {
        // Refuses when there is no main player as well as when he may not act now.
        if (Me?.GetIsCanInterWithOther() != true)
        {
            ShowTip("ROLE_INTERACTIVE_WITHOHTER_CANNOT_USE");
            return;
        }

        Global.flyWordMgr.showSystemTips(TextOf("PLAYER_OTHER_ASK_TIP", TextOf(row.name)));
        // Kept because the menu stays open after a cell is clicked, and the distance check may yet
        // have to withdraw this request.
        m_hadsendinterId = int.Parse(row.id);
        Global.roleInteractiveMgr.send_role_interactive_ask_c2s(m_playerCreature.Id, m_hadsendinterId);
    }

    private void onClickInteractive()
    {
        m_isshowinter = true;
        initUI();
    }

    private void onClickAddFriend() => Global.friendMgr.send_add_friend_c2s(m_playerCreature.Id, FriendType.FRIEND);

    private void onClickInviteFamily() => Global.familyMgr.send_family_invite_to_join_c2s(m_playerCreature.Id);

    private void onClickCreateFamily()
    {
        // Both values are copied out because the menu closes right after this handler, while the
        // shop's callback may come much later.
        var (item, partner) = (family_com_proto.Instance.Get(FoundingItemRow).value, m_playerCreature.Id);
        // With the item in hand the invitation goes out at once. Otherwise the shop opens, and its
        // closing tries once more: if the item was bought the invitation is sent, and if not,
        // nothing happens and the shop does not open again.
        if (!TryInvite())
            Global.popWndMgr.OpenWithCloseCallBack(WndNameDefine.BUY_GOODS_WND, _ => TryInvite(), item);

        bool TryInvite()
        {
            if (ItemUtil.getItemNum(item) <= 0)
                return false;

            Global.familyMgr.send_family_invite_to_create_c2s(partner);
            return true;
        }
    }
}
