namespace Module;

/// <summary>Says that the family now exists, while the founding plays in the family area.</summary>
public class FamilyCreateSucWnd : BaseWnd
{
    public override void init()
    {
        m_closeBtn = Child("infonode/closeBtn");
        base.init();
    }

    public override void initFixLb() => SetLabel("infonode/tipLb", "FAMILY_CREATE_FIN_STR");
}
