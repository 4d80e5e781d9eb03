using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>Renames the family: the first time freely, later with a chance that an advert grants.</summary>
public class FamilyChangeNameWnd : FamilyNameFormWnd
{
    private const int LongestName = 20;

    public FamilyInfoData? m_familydata;

    protected override int MaxLength => LongestName;

    protected override string TipKey => "FAMILY_CHANGE_NAME_TIP";

    protected override string TitleKey => "FAMILY_TITLE_STR";

    protected override AdOpenType AdvertPurpose => AdOpenType.FAMILY_RENAME;

    protected override EventCenterDefine.EventCenterType[] ChangeEvents => [FAMILY_RENAME_TIMES_CHANGE, FAMILY_RENAME_CHANCE];

    protected override string CurrentText => m_familydata?.GetFamilyName() ?? "";

    public override void InitData(object[] list)
    {
        m_familydata = list is [FamilyInfoData data, ..] ? data : null;
        base.InitData(list);
    }

    // The family window keeps the rename count of the shared record current.
    protected override bool GetIsCanChange() => m_familydata?.GetIsHadNotChangeName() == true || Families.GetIsHadChangeNameChance();

    protected override void Send(string text)
    {
        if (text.Length == 0)
        {
            ShowTip("CHANGE_ROLE_INPUT_NAME_EMPTY_TIP_STR");
            return;
        }

        Families.send_family_rename_c2s(text);
    }
}
