/*
 * Draws one row of the party ranking from its PartyRankVo. updateUI picks a medal picture or a
 * number for the place, and UpdateLink asks HouseManager whether that player holds a party now. A
 * click on the link checks this again, asks for confirmation and then sends the teleport request
 * through PartyManager.
 */
namespace Module;

/// <summary>One ranked player: the place, name and likes, and a way to a party they hold now.</summary>
public class PartyRankCell : QeCell<PartyRankVo>
{
    private const int PlacesWithMedals = 3;

    private Sprite m_indexsp;
    private Label m_indexLb;
    private Label m_nameLb;
    private Label m_likeLb;
    private SceneObject m_partyinfo;
    private Label m_goingLb;

    public override object? GetDataId() => Data?.p_roleid;

    protected override void init()
    {
        m_indexsp = Child<Sprite>("index/indexsp");
        m_indexLb = Child<Label>("index/indexLb");
        m_nameLb = Child<Label>("nameLb");
        m_likeLb = Child<Label>("likeLb");
        m_partyinfo = Child("partyinfo");
        m_goingLb = m_partyinfo.Child<Label>("goingLb");
        BindCellClick("partyinfo/goingLb", OnClickGoing);
    }

    public override void updateUI()
    {
        // Places 1 to 3 show the pictures num_1 to num_3, and place 4 onwards shows its number.
        // Both nodes are switched on each call, so a cell given another row keeps nothing of the
        // last one.
        var medal = Data.p_index <= PlacesWithMedals;
        m_indexsp.Node.Active = medal;
        m_indexLb.Node.Active = !medal;
        if (medal)
            m_indexsp.Image = string.Format(System.Globalization.CultureInfo.InvariantCulture, "num_{0}", Data.p_index);
        else
            m_indexLb.SetNumber(Data.p_index);
        m_nameLb.Text = Data.p_rolename;
        m_likeLb.SetNumber(Data.p_score);
        UpdateLink();
    }

    private void UpdateLink()
    {
        // House index 0 means that the player holds no party; any other value appears in the
        // link's text.
        var house = HouseManager.Instance.GetPartyingHouseIndexByRoleId(Data.p_roleid);
        m_partyinfo.Active = house != 0;
        if (house != 0)
            m_goingLb.Text = HtmlUtils.getUiUnderLineText(TextOf("PARTY_RANK_GOING_STR", house));
    }

    /// <summary>The party may have ended since the list came; then the link goes instead of asking.</summary>
    private void OnClickGoing()
    {
        if (Data == null)
            return;

        if (HouseManager.Instance.GetPartyingHouseIndexByRoleId(Data.p_roleid) == 0)
        {
            UpdateLink();
            return;
        }

        // The id is copied before the dialog opens, because the cell may hold another row by the
        // time the player answers.
        var roleid = Data.p_roleid;
        DialogManager.Instance.ShowCommonDialog(new DialogArgs
        {
            info = TextOf("PARTY_GOTO_PARTY_TIP_STR"),
            btnLeftFunc = _ => PartyManager.Instance.send_party_teleport_to_c2s(roleid),
        });
    }
}
