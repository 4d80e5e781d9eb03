using System.Globalization;

namespace Module;

/// <summary>What every friend list shows of a role: who it is, and for all but blocked roles whether it is online.</summary>
public abstract class FriendPersonCellData
{
    public readonly long m_roleid;
    public readonly string m_name;
    public readonly string m_roleid_index;
    public readonly string m_icon;

    protected FriendPersonCellData(FriendVo vo)
    {
        m_roleid = vo.p_roleid;
        m_name = vo.p_role.rolename;
        m_roleid_index = vo.p_role.roleid_index.ToString(CultureInfo.InvariantCulture);
        m_icon = RoleUtil.PortraitOf(vo.p_role.icon);
    }

    /// <summary>Online, with where the role is; else how long ago the role left.</summary>
    public static string OnlineText(FriendVo vo) =>
        vo.p_online ? FriendManager.Instance.GetOnlineText(vo) : FriendManager.Instance.GetOfflineString(vo.p_offline_seconds);
}

public class FriendInfoCellData(FriendVo vo) : FriendPersonCellData(vo)
{
    public readonly bool m_online = vo.p_online;
    public readonly string m_online_str = OnlineText(vo);
}

public class FriendBeApplyCellData(FriendVo vo) : FriendPersonCellData(vo)
{
    public readonly bool m_online = vo.p_online;
    public readonly string m_online_str = OnlineText(vo);
}

public class FriendBlackListCellData(FriendVo vo) : FriendPersonCellData(vo)
{
    public bool m_had_black = FriendManager.Instance.HadBlackFriend(vo.p_roleid);
}

/// <summary>The portrait and name that every friend cell has.</summary>
public abstract class FriendPersonCell<T> : QeCell<T> where T : FriendPersonCellData
{
    protected static FriendManager Friends => FriendManager.Instance;

    public override void updateUI()
    {
        Child<Sprite>("touxiang/icon").Image = Data.m_icon;
        Child<Label>("name").Text = Data.m_name + TextOf("FRIEND_INFO_ID_STR", Data.m_roleid_index);
    }

    /// <summary>The name alone, with the number on a line of its own.</summary>
    protected void ShowWithIndex()
    {
        Child<Sprite>("touxiang/icon").Image = Data.m_icon;
        Child<Label>("name").Text = Data.m_name;
        Child<Label>("roleid_index").SetText("FRIEND_ID_STR", Data.m_roleid_index);
    }

    protected void ShowOnline(bool online, string text)
    {
        var label = Child<Label>("online");
        label.Text = text;
        label.Color = online ? ColorDefine.FriendOnLine : ColorDefine.FriendOffLine;
    }

    /// <summary>Asks first; the role is taken now, so that a list rebuilt under the dialog cannot change whom it is for.</summary>
    protected void Confirm(string key, Action<long> send)
    {
        var roleid = Data.m_roleid;
        Global.dialogMgr.showDialog(TextOf(key), _ => send(roleid));
    }
}

/// <summary>A friend, with buttons to remove, talk to and travel to them.</summary>
public class FriendInfoCell : FriendPersonCell<FriendInfoCellData>
{
    public override void updateUI()
    {
        base.updateUI();
        ShowOnline(Data.m_online, Data.m_online_str);
    }

    protected override void init()
    {
        BindCellClick("remove", () => Confirm("FRIEND_DIALOG_DELETE_FRIEND_STR", roleid => Friends.send_delete_friend_c2s(roleid, FriendType.FRIEND)));
        BindCellClick("talk", () => Global.popWndMgr.open(WndNameDefine.SOCIAL_WND, ChatChannelType.PRIVATE, Data.m_roleid, Data.m_name, Data.m_roleid_index));
        BindCellClick("translate", () => Friends.send_friend_transport_c2s(Data.m_roleid, FriendTransportOpType.CHECK));
    }
}

/// <summary>A request to be friends, to agree to or turn down.</summary>
public class FriendBeApplyPanelCell : FriendPersonCell<FriendBeApplyCellData>
{
    public override void updateUI()
    {
        base.updateUI();
        ShowOnline(Data.m_online, Data.m_online_str);
    }

    protected override void init()
    {
        BindCellClick("agree", () => Friends.send_friend_agree_c2s(Data.m_roleid));
        BindCellClick("refuse", () => Friends.send_friend_refuse_c2s(Data.m_roleid));
    }
}

/// <summary>A blocked role, which may be released.</summary>
public class FriendBlackListCell : FriendPersonCell<FriendBlackListCellData>
{
    public override void updateUI()
    {
        ShowWithIndex();
        Child("release_black").Active = Data.m_had_black;
        Child("had_release").Active = !Data.m_had_black;
    }

    public bool UpdateHadReleaseUI(long roleid)
    {
        if (Data == null || Data.m_roleid != roleid)
            return false;

        Data.m_had_black = false;
        updateUI();
        return true;
    }

    protected override void init()
    {
        Child<Label>("had_release").SetText("FRIEND_HAD_REALEASE_STR");
        BindCellClick("release_black", () => Confirm("FRIEND_DIALOG_RELEASE_FRIEND_STR", roleid => Friends.send_delete_friend_c2s(roleid, FriendType.BLACKLIST)));
    }
}

public class FriendTongwanCellData(FriendVo vo) : FriendPersonCellData(vo)
{
    public readonly bool m_friend = FriendManager.Instance.IsMyFriend(vo.p_roleid);
    public bool m_had_apply = FriendManager.Instance.HadApplyFriend(vo.p_roleid);
}

/// <summary>One who played alongside the player; asking them changes the cell only once the server confirms it.</summary>
public class FriendTongwanCell : FriendPersonCell<FriendTongwanCellData>
{
    public override void updateUI()
    {
        ShowWithIndex();
        Child("had_apply").Active = Data.m_had_apply;
        Child("add_friend").Active = !Data.m_had_apply && !Data.m_friend;
    }

    public bool UpdateHadApplyUI(long roleid)
    {
        if (Data == null || Data.m_roleid != roleid)
            return false;

        Data.m_had_apply = true;
        updateUI();
        return true;
    }

    protected override void init()
    {
        Child<Label>("had_apply").SetText("FRIEND_HAD_APPLY_STR");
        BindCellClick("add_friend", () => Friends.send_add_friend_c2s(Data.m_roleid, FriendType.FRIEND));
    }
}
