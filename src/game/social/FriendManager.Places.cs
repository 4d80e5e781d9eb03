using System.Globalization;

namespace Module;

// Where a friend is, told in words: in the friends list, and before travelling to the friend.
public partial class FriendManager
{
    /// <summary>"in town", "at home", "in your house" and so on; empty while the server has not said where the friend is.</summary>
    public string GetPlaceText(FriendVo vo)
    {
        var language = LanguageManager.Instance;
        if (vo.p_place_mapid == 0)
            return "";
        if (vo.p_place_owner == 0)
            return language.getLanStr("FRIEND_PLACE_" + vo.p_place_mapid.ToString(CultureInfo.InvariantCulture) + "_STR");
        if (vo.p_place_owner == vo.p_roleid)
            return language.getLanStr("FRIEND_PLACE_OWN_HOME_STR");
        if (vo.p_place_owner == ChatManager.MainRoleId())
            return language.getLanStr("FRIEND_PLACE_YOUR_HOME_STR");
        return GetFriendDataByRoleId(vo.p_place_owner, FriendType.FRIEND) is { } owner
            ? language.getLanStr("FRIEND_PLACE_HOME_OF_STR", owner.p_role.rolename)
            : language.getLanStr("FRIEND_PLACE_SOMEONES_HOME_STR");
    }

    /// <summary>
    /// Online, with the line when there is one, as one who asks to be a friend is told; then where the friend is, when that is
    /// known, as it is of friends alone.
    /// </summary>
    public string GetOnlineText(FriendVo vo)
    {
        var language = LanguageManager.Instance;
        var online = language.getLanStr("FRIEND_ONLIE_STR");
        if (vo.p_line_id != 0)
            online += language.getLanStr("FRIEND_HOUSE_NUMBER_STR", vo.p_line_id);
        return GetPlaceText(vo) is { Length: > 0 } place ? online + language.getLanStr("FRIEND_PLACE_SEPARATOR_STR", place) : online;
    }

    /// <summary>The question asked before travelling to a friend: where the friend is, when known.</summary>
    public string GetTravelQuestion(long roleid)
    {
        var language = LanguageManager.Instance;
        var vo = GetFriendDataByRoleId(roleid, FriendType.FRIEND);
        if (vo != null && GetPlaceText(vo) is { Length: > 0 } place)
        {
            var here = Global.worldObjectMgr.getObjectInWorld(roleid) != null;
            return language.getLanStr(here ? "FRIEND_DIALOG_HERE_TRANSPORT_STR" : "FRIEND_DIALOG_PLACE_TRANSPORT_STR", vo.p_role.rolename, place);
        }

        var sameHouse = GetHouseNumberByFriendRoleId(roleid) == MainCharManager.Instance.line_id;
        return language.getLanStr(sameHouse ? "FRIEND_DIALOG_SAME_HOUSE_TRANSPORT_STR" : "FRIEND_DIALOG_NOT_SAME_HOUSE_TRANSPORT_STR");
    }
}
