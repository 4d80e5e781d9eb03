/*
 * Turns a ripe-plot message into a harvest summary. InitData keeps the message and looks up its
 * plant in PlantingData; initWnd fills in the helper, the thief and the final yield from those
 * two, so InitData has to run first. init must also come before initFixLb, registEvent and
 * initWnd, which use the nodes it finds. A click on a visitor's name opens a chat menu for that
 * player, and the button sends the harvest request for the plot's index.
 */
using kq_net;

namespace Module;

/// <summary>Shows who helped and who stole from a ripe plot and what is left to harvest, and harvests it.</summary>
public class PlantHarvestWnd : BaseWnd
{
    private const int MenuOffsetX = 120, MenuOffsetY = -100;

    private SceneObject m_middlewndBg;
    private Label m_titleLb;
    private SceneObject m_infoNode;
    private Label m_helpstrLb;
    private Label m_helproleLb;
    private Label m_helpaddLb;
    private Label m_stealstrLb;
    private Label m_stealroleLb;
    private Label m_stealreduceLb;
    private SceneObject m_finalNode;
    private Label m_finalgetstrLb;
    private SceneObject m_rewardNode;
    private BaseItemCell m_rewardItemCell;
    private SceneObject m_getBtn;
    private Label m_getBtnLb;
    private planting_ripe_info_s2c? m_ripedata;
    private planting_protoItem? m_protodata;

    public override void SetWndBg(SceneObject wndBg)
    {
        base.SetWndBg(wndBg);
        m_middlewndBg = Frame;
    }

    public override void InitData(object[] list)
    {
        // Arguments of another shape leave both fields null; initWnd then fills nothing and the
        // click handlers do nothing.
        m_ripedata = list is [planting_ripe_info_s2c ripe, ..] ? ripe : null;
        m_protodata = m_ripedata != null ? PlantingData.FindPlant(m_ripedata.id) : null;
        base.InitData(list);
    }

    public override void init()
    {
        m_titleLb = m_middlewndBg.Child<Label>("shownode/titlenode/titleLb");
        m_infoNode = Child("info");
        m_helpstrLb = m_infoNode.Child<Label>("helpstrLb");
        m_helproleLb = m_infoNode.Child<Label>("helpnameLb");
        m_helpaddLb = m_infoNode.Child<Label>("helpaddLb");
        m_stealstrLb = m_infoNode.Child<Label>("stealstrLb");
        m_stealroleLb = m_infoNode.Child<Label>("stealnameLb");
        m_stealreduceLb = m_infoNode.Child<Label>("stealaddLb");
        m_finalNode = m_infoNode.Child("final");
        m_finalgetstrLb = m_finalNode.Child<Label>("finalstrLb");
        m_rewardNode = m_finalNode.Child("itempos");
        m_rewardItemCell = m_rewardNode.Child("BaseItemCell").GetOrAdd<BaseItemCell>();
        (m_rewardItemCell.is_needShowCount, m_rewardItemCell.is_needShowName) = (true, false);
        m_getBtn = Child("getBtn");
        m_getBtnLb = m_getBtn.Child<Label>("btnLb");
        base.init();
    }

    public override void initFixLb()
    {
        m_titleLb.SetText("PLANT_HARVEST_TITLE_STR");
        m_helpstrLb.SetText("PLANT_HARVEST_HELP_STR");
        m_stealstrLb.SetText("PLANT_HARVEST_STEAL_STR");
        m_finalgetstrLb.SetText("PLANT_HARVEST_FINAL_STR");
        m_getBtnLb.SetText("PLANT_HARVEST_BTN");
    }

    public override void registEvent()
    {
        m_getBtn.OnClick(onClickGet);
        m_helproleLb.Node.OnClick(onClickHelp);
        m_stealroleLb.Node.OnClick(onClickSteal);
        base.registEvent();
    }

    /// <summary>The crop's yield, with a helper's bonus added and a thief's share taken away.</summary>
    public override void initWnd()
    {
        // A plant that is not found also ends here, with the visitors and the yield unfilled,
        // though the button still sends the harvest, as it needs only m_ripedata.
        if (m_ripedata == null || m_protodata == null)
            return;

        // Each call fills its two labels and returns the amount that counts towards the yield:
        // help_num or steal_num if someone came, otherwise 0.
        var bonus = ShowVisitor(m_ripedata.helper_roleid, m_ripedata.helper_rolename, m_ripedata.helper_userid, m_protodata.help_num,
            m_helproleLb, m_helpaddLb, "PLANT_HARVEST_HELP_ADD_STR");
        var loss = ShowVisitor(m_ripedata.thief_roleid, m_ripedata.thief_rolename, m_ripedata.thief_userid, m_protodata.steal_num,
            m_stealroleLb, m_stealreduceLb, "PLANT_HARVEST_STEAL_REDUCE_STR");
        // Only the first output is shown, and it needs at least an item and a count; otherwise the
        // cell is not set. A count of 10 with a help_num of 2 and a steal_num of 3 shows 10 + 2 -
        // 3 = 9.
        if (m_protodata.outputs is [{ list: [var item, var count, ..] }, ..])
            m_rewardItemCell.SetData(ItemVo.Of(item, count + bonus - loss));
    }

    private static int ShowVisitor(long roleid, string rolename, int userid, int amount, Label nameLb, Label amountLb, string amountKey)
    {
        // Role id 0 means that nobody came, so the table's amount must not count. The click
        // handlers test the same id, so the placeholder name opens no menu.
        if (roleid == 0)
        {
            nameLb.SetText("PLANT_NONE_BTN");
            amountLb.SetText(amountKey, 0);
            return 0;
        }

        // The name is underlined because a click on it opens the menu; it reads like Ann(1234),
        // with the user id in brackets.
        nameLb.Text = HtmlUtils.getUiUnderLineText($"{rolename}({userid})");
        amountLb.SetText(amountKey, amount);
        return amount;
    }

    /// <summary>Stays open until the harvest is confirmed.</summary>
    public void onClickGet()
    {
        if (m_ripedata != null)
            Global.plantMgr.send_planting_harvest_c2s(m_ripedata.index);
    }

    public void onClickHelp()
    {
        if (m_ripedata is { helper_roleid: not 0 } ripe)
            OpenMenu(ripe.helper_roleid, ripe.helper_rolename, ripe.helper_userid, m_helproleLb);
    }

    public void onClickSteal()
    {
        if (m_ripedata is { thief_roleid: not 0 } ripe)
            OpenMenu(ripe.thief_roleid, ripe.thief_rolename, ripe.thief_userid, m_stealroleLb);
    }

    private static void OpenMenu(long roleid, string rolename, int userid, Label at) => TipsManager.Instance.DirectOpenChatMenuTip(
        new ChatMenuTipData(roleid, rolename, userid.ToString(System.Globalization.CultureInfo.InvariantCulture)), at.Node.Position,
        MenuOffsetX, MenuOffsetY);
}
