namespace Module;

/// <summary>The choices of who may use the player's vehicle and house.</summary>
public class SystemSettingPanel : BaseWnd
{
    private const int CarrierKey = (int)SettingDefine.SystemSettingTag.Faimly_Carrier;
    private const int HouseKey = (int)SettingDefine.SystemSettingTag.Faimly_Furniture;
    private const int Everyone = 1, OnlyTheOwner = 1, Family = 2;

    private SettingChoice m_carrier, m_house;

    private static SystemSettingManager Settings => SystemSettingManager.Instance;

    public override void init()
    {
        var family = ("family", Family, TextOf("SETTING_FAMILY_STR"));
        m_carrier = new(Child("carrierNode"), onChooseGroupBtn, family, ("all", Everyone, TextOf("SETTING_ALL_STR")));
        m_house = new(Child("houseNode"), onChooseCameraBtn, ("self", OnlyTheOwner, TextOf("SETTING_ONLYSELF_STR")), family);
        base.init();
    }

    public override void initFixLb()
    {
        SetLabel("carrierNode/strLb", "SETTING_CARRIER_STR");
        SetLabel("houseNode/strLb", "SETTING_HOUSE_STR");
    }

    public override void initWnd()
    {
        _initCarrier();
        _initHouse();
    }

    public void onChooseGroupBtn(int level) => m_carrier.Choose(level);

    /// <summary>Despite its name, this serves the house's row.</summary>
    public void onChooseCameraBtn(int level) => m_house.Choose(level);

    public void SaveSettingData()
    {
        if (!m_isinit)
            return;

        if (m_carrier.IsChanged)
            Settings.send_system_setting_change_c2s(CarrierKey, m_carrier.Value);
        if (m_house.IsChanged)
            Settings.send_system_setting_change_c2s(HouseKey, m_house.Value);
    }

    protected override void _OnDestroy()
    {
        SaveSettingData();
        base._OnDestroy();
    }

    private void _initCarrier() => m_carrier.StartAt(Settings.GetSystemSetting(CarrierKey));

    private void _initHouse() => m_house.StartAt(Settings.GetSystemSetting(HouseKey));
}
