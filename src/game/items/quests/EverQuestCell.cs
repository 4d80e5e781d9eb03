/*
 * Shows one quest in a cell that can be given another quest at any time. SetData finds the widgets
 * on its first call, then updateUI writes the texts and the reward and ends in InitState, which
 * sets what changes with progress. An update of the quest therefore needs InitState alone. A click
 * judges the quest anew: it claims the reward, or starts the quest's navigation and hides the
 * quest window.
 */
namespace Module;

/// <summary>One daily or weekly quest: its text, first reward, the degree it adds, its progress and its one button.</summary>
public class EverQuestCell : QeBaseCell
{
    private SceneObject m_itempos, m_hadgotNode;
    private BaseItemCell m_baseitemCell;
    private Label m_questnameLb, m_questdegreeLb, m_questprogressLb, m_goGetBtnLb, m_hadgotLb;
    private Sprite m_goGetBtn;
    private bool is_init;
    private EverQuestVo? m_data;

    public override void SetData(object? data)
    {
        m_data = data as EverQuestVo;
        // SetData runs again for each new quest, while the lookups and the click handler are
        // needed once.
        if (!is_init)
            init();
        updateUI();
    }

    public override object? GetData() => m_data;

    public override object? GetDataId() => m_data?.p_protoid;

    public void init()
    {
        is_init = true;
        m_itempos = Node.Child("itempos");
        m_baseitemCell = m_itempos.Child("BaseItemCell").GetOrAdd<BaseItemCell>();
        m_baseitemCell.is_needShowCount = true;
        m_questnameLb = Node.Child<Label>("questnameLb");
        m_questdegreeLb = Node.Child<Label>("questdegreeLb");
        m_questprogressLb = Node.Child<Label>("questprogressLb");
        m_goGetBtn = Node.Child<Sprite>("getBtn");
        m_goGetBtnLb = m_goGetBtn.Node.Child<Label>("btnLb");
        m_hadgotNode = Node.Child("hadgeonode");
        m_hadgotLb = m_hadgotNode.Child<Label>("hadgetLb");
        m_goGetBtn.Node.OnClick(OnClickGo);
        m_hadgotLb.SetText("COMMON_HAD_GET_STR");
    }

    public void updateUI()
    {
        // Without data or a row nothing is written, so the cell keeps its former contents.
        if (m_data?.Row() is not { } row)
            return;

        m_questnameLb.SetText(row.des);
        // The first two numbers of the first reward are the item and its count: [[1001, 5], [1002,
        // 1]] shows five of item 1001 and leaves out 1002.
        if (row.rewards is [{ list: [var protoid, var count, ..] }, ..])
            m_baseitemCell.SetData(ItemVo.Of(protoid, count));
        else
            LoggerHelper.Error($"The daily or weekly quest {m_data.p_protoid} gives nothing.");
        m_questdegreeLb.SetText("EVERQUEST_ADDDEGREE_STR", row.activity_value);
        InitState();
    }

    public void InitState()
    {
        if (m_data == null)
            return;

        // Goes on without a row, unlike updateUI: the target is then shown as 0 and no navigation
        // is offered.
        var row = m_data.Row();
        m_questprogressLb.SetText("COMMON_PROGRESS_STR", m_data.p_value, row?.target ?? 0);
        // The button and the taken mark exclude each other, and once the quest is taken the hidden
        // button needs no further styling.
        m_goGetBtn.Node.Active = !m_data.GetIsGot();
        m_hadgotNode.Active = m_data.GetIsGot();
        if (m_data.GetIsGot())
            return;

        // Claiming is tested first, so a finished quest that also has a navigation target offers
        // its reward, not the way there. An unfinished one without a target, be it 0 or null for
        // want of a row, gets the grey button.
        var (gray, sprite, key, color) = m_data.GetIsCanGet()
            ? (false, "anniu_shiyong", "COMMON_BUTTON_LINGQU_STR", ColorDefine.BUTTON_GREEN)
            : row?.navid is not (null or 0)
                ? (false, "anniu_zhong", "COMMON_GO_STR", ColorDefine.BUTTON_YELLOW)
                : (true, "anniu_shiyong", "EVERQUEST_UNFIN_STR", ColorDefine.NEW_BLACK);
        m_goGetBtn.Image = sprite;
        if (gray)
            UIUtils.setSpGray(m_goGetBtn);
        else
            UIUtils.setSpNormal(m_goGetBtn);
        m_goGetBtnLb.SetText(key);
        m_goGetBtnLb.Color = color;
    }

    public void OnEverQuestUpdate() => InitState();

    public void OnClickGo()
    {
        if (m_data == null)
            return;

        // Follows the same order as InitState, so that the click does what the button says.
        if (m_data.GetIsCanGet())
        {
            EverQuestManager.Instance.send_ever_quest_recv_c2s(m_data.p_protoid);
            return;
        }

        // The window is hidden only if SetNavData returns true; otherwise it stays open.
        if (m_data.Row() is { navid: not 0 } row && MainCharManager.Instance.SetNavData(row.navid, true))
            PopWindowManager.Instance.hide(WndNameDefine.EVERQUEST_WND, false);
    }
}
