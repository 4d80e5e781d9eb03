namespace Module;

/// <summary>A player found by name, and where the player stands with them, worked out when they were found.</summary>
public class FriendSearchCellData
{
    public readonly long m_roleid;
    public readonly string m_name;
    public readonly string m_roleid_index;
    public readonly string m_icon;
    public readonly bool m_friend;
    public bool m_had_apply;
    public readonly bool m_myself;

    public FriendSearchCellData(FriendVo vo)
    {
        var friends = FriendManager.Instance;
        m_roleid = vo.p_roleid;
        m_name = vo.p_role.rolename;
        m_roleid_index = vo.p_role.roleid_index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_icon = RoleUtil.PortraitOf(vo.p_role.icon);
        m_friend = friends.IsMyFriend(m_roleid);
        m_had_apply = friends.HadApplyFriend(m_roleid);
        m_myself = MainCharManager.Instance.getIsSelf(m_roleid);
    }
}

/// <summary>One found player, with an add button unless they are the player, a friend or asked already.</summary>
public class FriendSearchCell : QeCell<FriendSearchCellData>
{
    private Sprite m_touxiang;
    private Label m_name;
    private Label m_roleid_index;
    private SceneObject m_add;
    private Label m_hadLb;

    public override void updateUI()
    {
        m_touxiang.Image = Data.m_icon;
        m_name.Text = Data.m_name;
        m_roleid_index.SetText("FRIEND_ID_STR", Data.m_roleid_index);
        m_add.Active = m_hadLb.Node.Active = false;
        var state = Data.m_myself ? "FRIEND_HAD_MYSELF_STR" : Data.m_friend ? "FRIEND_HAD_FRIEND_STR" : Data.m_had_apply ? "FRIEND_HAD_APPLY_STR" : null;
        if (state == null)
        {
            m_add.Active = true;
            return;
        }

        m_hadLb.Node.Active = true;
        m_hadLb.SetText(state);
    }

    protected override void init()
    {
        m_touxiang = Child<Sprite>("touxiang/icon");
        m_name = Child<Label>("name");
        m_roleid_index = Child<Label>("roleid_index");
        m_hadLb = Child<Label>("hadLb");
        m_add = BindCellClick("addBtn", OnClickAdd);
        m_add.SetText("btnLb", "FRIEND_ADD_BUTTON_STR");
    }

    /// <summary>Shows the request as made at once, without waiting for the server.</summary>
    private void OnClickAdd()
    {
        FriendManager.Instance.send_add_friend_c2s(Data.m_roleid, FriendType.FRIEND);
        Data.m_had_apply = true;
        updateUI();
    }
}
