using kq_net;
using static Module.FriendDefance;

namespace Module;

/// <summary>What is known of a friend, a stranger, a blocked player, an asker or a co-player.</summary>
public class FriendVo
{
    public long p_roleid;
    public display_role p_role;
    public FriendType p_type;
    public bool p_online;
    public int p_line_id;
    public int p_offline_time;
    public int p_offline_seconds;
    public int p_make_rel_timestamp;
    public FriendVoType p_votype;
    public int p_likenum;

    /// <summary>Where the friend is, when the server has said: the map, and the owner of its copy of it.</summary>
    public int p_place_mapid;
    public long p_place_owner;

    /// <summary>Keeps the server's role record itself, so that a change to one shows in every list that holds it.</summary>
    public FriendVo(f record, FriendVoType votype)
    {
        p_roleid = record.roleid;
        p_role = record.role;
        p_type = (FriendType)record.type;
        p_online = record.online == 1;
        p_line_id = record.line_id;
        p_offline_time = record.offline_time;
        p_offline_seconds = record.offline_seconds;
        p_make_rel_timestamp = record.make_relation_time;
        p_votype = votype;
        p_likenum = record.be_liked_times;
    }

    public void UpdateAttr(IEnumerable<kvobject> attrs)
    {
        foreach (var attr in attrs)
            UpdateKeyValue((int)attr.key, attr.value);
    }

    /// <summary>Keys that a friend does not have are passed over.</summary>
    public void UpdateKeyValue(int key, object value)
    {
        switch (key)
        {
            case FRIEND_UPDATE_KEY_ONLINE:
                p_online = Convert.ToInt32(value) == 1;
                break;
            case FRIEND_UPDATE_KEY_LEVEL:
                p_role.rolelevel = Convert.ToInt32(value);
                break;
            case FRIEND_UPDATE_KEY_ICON:
                p_role.icon = Convert.ToInt32(value);
                break;
            case FRIEND_UPDATE_KEY_OFFLINETIME:
                p_offline_time = Convert.ToInt32(value);
                p_offline_seconds = 0;
                break;
            case FRIEND_UPDATE_KEY_BE_LIKED_TIMES:
                p_likenum = Convert.ToInt32(value);
                break;
            case FRIEND_UPDATE_KEY_NAME:
                p_role.rolename = Convert.ToString(value) ?? "";
                break;
            case FRIEND_UPDATE_KEY_PLACE_MAP:
                p_place_mapid = Convert.ToInt32(value);
                break;
            case FRIEND_UPDATE_KEY_PLACE_OWNER:
                p_place_owner = Convert.ToInt64(value);
                break;
        }
    }
}
