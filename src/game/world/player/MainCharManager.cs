/*
 * Keeps the player's own attributes in one store by key and passes his requests to the server.
 * initBaseData fills the store and hooks the level listeners, UpdateBaseData hands it later
 * changes, and the getters read it. Requests leave through m_packet, whose constructor also
 * registers this manager with the network for the answers.
 */
using static AttrKeyDefine;

namespace Module;

/// <summary>What the client knows of the player's own role; its store is shared with the main player in the world.</summary>
public partial class MainCharManager : BaseManager<MainCharManager>
{
    private readonly BaseData mainCharData = new();
    private readonly MainCharPacket m_packet;

    /// <summary>The short number by which others find the role.</summary>
    public string roleid_index = "";

    public int login_days;
    public int line_id;

    public MainCharManager() => m_packet = new(this);

    /// <summary>
    /// Hands out the live store, not a copy.
    /// </summary>
    public BaseData getMainCharData() => mainCharData;

    public object? getAttrValue(int key) => mainCharData.get(key);

    public int getAttrValueInt32(int key) => mainCharData.getValueInt32(key);

    public long getAttrValueInt64(int key) => mainCharData.getValueInt64(key);

    public bool getIsSelf(long roleId) => roleId == getAttrValueInt64(ATTR_ID);

    public void registerPropertyFunc(int key, AttrListener action) => mainCharData.addUpdateListener(key, action);

    public void unregisterPropertyFunc(int key, AttrListener action) => mainCharData.removeUpdateListener(key, action);

    public void initBaseData(o attr)
    {
        // Must be read before the id is stored below; it keeps a repeated call from adding the
        // level listeners again.
        var isFirst = getAttrValue(ATTR_ID) == null;
        mainCharData.init(ATTR_ID, attr.objectid);
        foreach (var entry in attr.attrs)
            mainCharData.init((int)entry.key, entry.value);
        // Comes after the loop because the row is found by ATTR_PROTOID; without a row the model
        // is left alone.
        if (role_proto.Instance.Find(getAttrValueInt32(ATTR_PROTOID)) is { } role)
            mainCharData.init(ATTR_MAIN_MODEL, role.modelid);

        if (isFirst)
        {
            registerPropertyFunc(ATTR_LEVEL, OfferLevelGuides);
            registerPropertyFunc(ATTR_LEVEL, ReportLevelUp);
        }
    }

    public void UpdateBaseData(kvobject[] attrs) => mainCharData.updateKvs(attrs);

    public void send_modify_name_c2s(string name, int consumeslot) => m_packet.send_modify_name_c2s(name, consumeslot);

    public void send_role_avatar_c2s(int avatar) => m_packet.send_role_avatar_c2s(avatar);

    public void send_role_transform_c2s(int transformation) => m_packet.send_role_transform_c2s(transformation);

    public void send_role_unlock_can_rename_c2s() => m_packet.send_role_unlock_can_rename_c2s();

    // What these three confirm arrives as a change of attributes.
    public void recv_role_avatar_suc_s2c(role_avatar_suc_s2c msg) { }

    public void recv_role_unlock_can_rename_suc_s2c(role_unlock_can_rename_suc_s2c msg) { }

    public void recv_role_transform_s2c(role_transform_s2c msg) { }

    public void recv_modify_name_success_s2c(modify_name_success_s2c msg) => PopWindowManager.Instance.hide("PlayerChangeNameWnd");

    public void recv_role_attr_error_s2c(role_attr_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_role_update_line_id_s2c(role_update_line_id_s2c msg)
    {
        // Stored before the event goes out, so that listeners read the new line.
        line_id = msg.line_id;
        EventCenterManager.Instance.disPatch(EventCenterType.ROLE_LINE_ID_UPDATE);
    }

    /// <summary>
    /// Offers the levels gained in rising order until TriggerEvent returns true: from 3 to 6 it
    /// tries 4, 5 and 6, but if 5 is taken, 6 is not offered. A null old value counts as 0, and a
    /// fall in level offers nothing.
    /// </summary>
    private void OfferLevelGuides(int key, object? oldValue, object? newValue, object[] parames)
    {
        for (var level = Convert.ToInt32(oldValue) + 1; level <= Convert.ToInt32(newValue); level++)
        {
            if (GuideManager.Instance.TriggerEvent(GuideDefine.GuideTriggerType.RoleLevelUp, [level]))
                return;
        }
    }

    /// <summary>
    /// Reports a rise as one call with both ends, so 3 to 6 is not split by level.
    /// </summary>
    private void ReportLevelUp(int key, object? oldValue, object? newValue, object[] parames)
    {
        var (before, now) = (Convert.ToInt32(oldValue), Convert.ToInt32(newValue));
        if (before < now && PlatformManager.Instance.CurPlatform != null)
            PlatformManager.Instance.CurPlatform.levelup(before, now);
    }
}
