/*
 * Shows two rows of buttons, one for the vehicle and one for the house, and sends the server what
 * was changed. initWnd copies the server's values into an original and a current tag for each row.
 * A click changes only the current tag and the marks. SaveSettingData, called on leaving the tab
 * and on destruction, compares the two tags and sends those that differ.
 */
namespace Module;

/// <summary>The choices of who may use the player's vehicle and house.</summary>
public class SystemSettingPanel : BaseWnd
{
    private const int CarrierKey = (int)SettingDefine.SystemSettingTag.Faimly_Carrier;
    private const int HouseKey = (int)SettingDefine.SystemSettingTag.Faimly_Furniture;
    /// <summary>
    /// Everyone and OnlyTheOwner share the number 1, whose meaning depends on the key: everyone for
    /// the vehicle, only the owner for the house.
    /// </summary>
    private const int Everyone = 1, OnlyTheOwner = 1, Family = 2;

    private SceneObject m_carrierNode, m_housenode;
    private List<SettingGroupBtn> m_carriergroupBtns, m_housegroupBtns;

    // A choice is only noted here, and applied when the panel is left.
    private int m_origioncarriertag, m_currentcarriertag;
    /// <summary>
    /// The first of each pair is the value read from SystemSettingManager, the second the button
    /// now marked.
    /// </summary>
    private int m_origionhousetag, m_currenthousetag;

    private static SystemSettingManager Settings => SystemSettingManager.Instance;

    public override void init()
    {
        m_carrierNode = Child("carrierNode");
        m_housenode = Child("houseNode");
        // Both rows use this same entry, so Family has one number and one text for vehicle and
        // house alike.
        var family = ("family", Family, TextOf("SETTING_FAMILY_STR"));
        m_carriergroupBtns = SettingChoice.AddButtons(
            m_carrierNode, onChooseGroupBtn, family, ("all", Everyone, TextOf("SETTING_ALL_STR")));
        m_housegroupBtns = SettingChoice.AddButtons(
            m_housenode, onChooseCameraBtn, ("self", OnlyTheOwner, TextOf("SETTING_ONLYSELF_STR")), family);
        base.init();
    }

    public override void initFixLb()
    {
        m_carrierNode.SetText("strLb", "SETTING_CARRIER_STR");
        m_housenode.SetText("strLb", "SETTING_HOUSE_STR");
    }

    public override void initWnd()
    {
        _initCarrier();
        _initHouse();
    }

    public void onChooseGroupBtn(int level)
    {
        m_currentcarriertag = level;
        _updateQualityChoose();
    }

    /// <summary>Despite its name, this serves the house's row.</summary>
    public void onChooseCameraBtn(int level)
    {
        m_currenthousetag = level;
        _updateCameraChoose();
    }

    public void SaveSettingData()
    {
        // _OnDestroy calls this too, so the guard covers a panel destroyed before it was set up.
        if (!m_isinit)
            return;

        // Going from 1 to 2 and back to 1 sends nothing, as only the last choice is compared.
        if (m_currentcarriertag != m_origioncarriertag)
            Settings.send_system_setting_change_c2s(CarrierKey, m_currentcarriertag);
        if (m_currenthousetag != m_origionhousetag)
            Settings.send_system_setting_change_c2s(HouseKey, m_currenthousetag);
    }

    protected override void _OnDestroy()
    {
        // Saved before the base class tears the panel down.
        SaveSettingData();
        base._OnDestroy();
    }

    private void _initCarrier()
    {
        // Both tags start equal, so a row that nobody touches is never sent.
        m_currentcarriertag = m_origioncarriertag = Settings.GetSystemSetting(CarrierKey);
        _updateQualityChoose();
    }

    private void _initHouse()
    {
        m_currenthousetag = m_origionhousetag = Settings.GetSystemSetting(HouseKey);
        _updateCameraChoose();
    }

    // Despite their names, these mark the vehicle's row and the house's.
    private void _updateQualityChoose() => SettingChoice.Mark(m_carriergroupBtns, m_currentcarriertag);

    private void _updateCameraChoose() => SettingChoice.Mark(m_housegroupBtns, m_currenthousetag);
}
