using System.Globalization;
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>Changes the player's own title in the family, with a chance that an advert grants.</summary>
public class FamilyIdentityChangeNameWnd : FamilyNameFormWnd
{
    private const int LongestTitle = 10;

    public string m_identity = "";

    protected override int MaxLength => LongestTitle;

    protected override string TipKey => "FAMILY_IDENTITY_TIP_STR";

    protected override string TitleKey => "FAMILY_IDENTITY_STR";

    protected override AdOpenType AdvertPurpose => AdOpenType.FAMILY_IDENTITY_CHANGE;

    protected override EventCenterDefine.EventCenterType[] ChangeEvents => [FAMILY_IDENTITYCHANCE_CHANGE];

    protected override string CurrentText => m_identity;

    public override void InitData(object[] list)
    {
        m_identity = list is [var identity, ..] ? Convert.ToString(identity, CultureInfo.InvariantCulture) ?? "" : "";
        base.InitData(list);
    }

    protected override bool GetIsCanChange() => Families.GetIsHadChangeIdentityChance();

    // An empty title clears the one there is.
    protected override void Send(string text) => Families.send_family_change_identity_c2s(text);
}
