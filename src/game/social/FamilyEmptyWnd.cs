namespace Module;

/// <summary>Tells a player without a family what a family is, and can walk them to the place where one is founded.</summary>
public class FamilyEmptyWnd : BaseWnd
{
    private const int FamilyAreaNav = 29;

    public override void initFixLb()
    {
        SetTitle("FAMILY_TITLE_STR");
        SetLabel("infonode/tip1Lb", "FAMILY_EMPTY_TIP_STR");
        SetLabel("infonode/tip2Lb", "FAMILY_EMPTY_GO_TIP_STR");
        SetLabel("infonode/goBtn/btnLb", "FAMILY_EMPTY_GO_BTN_STR");
    }

    public override void registEvent()
    {
        BindClick("infonode/goBtn", onClickGo);
        base.registEvent();
    }

    /// <summary>Closes even when the way cannot be found from here.</summary>
    private void onClickGo()
    {
        MainCharManager.Instance.SetNavData(FamilyAreaNav, true);
        CloseWnd(false);
    }
}
