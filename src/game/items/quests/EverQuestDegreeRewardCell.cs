/*
 * Draws one activity box from its table row and the state that EverQuestManager reports. SetData
 * finds the widgets once, stores the row and writes the threshold, and InitState then picks the
 * picture and the ready mark. UpdateState repeats that last step when quests or boxes have
 * changed. The cell keeps no copy of the box's state, so a tap asks the manager again before it
 * claims the box or opens the preview.
 */
namespace Module;

/// <summary>One activity box on the degree bar: closed, ready to take, or taken; a tap takes it or shows what it gives.</summary>
public class EverQuestDegreeRewardCell : QeBaseCell
{
    private const int PreviewX = 0, PreviewY = -100;

    private SceneObject m_boxBtn, m_cangetNode;
    private Sprite m_bosSp;
    private Label m_degreeLb;
    private bool is_init, is_havedata;
    private ever_quest_activity_protoItem? m_data;

    public override void SetData(object? data)
    {
        // Has to come before getIsReady, which wants both flags. Data that is no box row clears
        // is_havedata, and the cell is then not redrawn.
        if (!is_init)
            _init();
        m_data = data as ever_quest_activity_protoItem;
        is_havedata = m_data != null;
        if (getIsReady())
            InitUI();
    }

    public override object? GetData() => m_data;

    public override object? GetDataId() => m_data?.id;

    public bool getIsReady() => is_init && is_havedata;

    public void _init()
    {
        is_init = true;
        m_boxBtn = Node.Child("rewardbg");
        m_bosSp = m_boxBtn.Child<Sprite>("boxsp");
        m_cangetNode = m_boxBtn.Child("cangetnode");
        m_degreeLb = Node.Child<Label>("degree/degreeLb");
        m_boxBtn.OnClick(OnClickCell);
    }

    public void InitUI()
    {
        // m_data cannot be null on the way from SetData, which calls this only after getIsReady.
        m_degreeLb.SetNumber(m_data!.target_value);
        InitState();
    }

    public void InitState()
    {
        if (m_data == null)
            return;

        var id = EverQuestData.IdOf(m_data);
        var quests = EverQuestManager.Instance;
        // Taken is tested first because GetQuestActivityIsCanGet stays true afterwards: at degree
        // 60, a taken box with target 50 would otherwise be drawn as ready.
        if (quests.GetQuestActivityIsGot(id))
        {
            UIUtils.setSpGray(m_bosSp);
            m_bosSp.Image = m_data.got_iocn;
            m_cangetNode.Active = false;
            return;
        }

        // Cells are reused for other boxes, so the grey left by a taken one has to be undone.
        UIUtils.setSpNormal(m_bosSp);
        m_bosSp.Image = m_data.iocn;
        m_cangetNode.Active = quests.GetQuestActivityIsCanGet(id);
    }

    public void UpdateState() => InitState();

    /// <summary>A box that was taken already shows what it gave, rather than being asked for again.</summary>
    public void OnClickCell()
    {
        if (m_data == null)
            return;

        var id = EverQuestData.IdOf(m_data);
        var quests = EverQuestManager.Instance;
        // A claim needs the degree reached and the box untaken. It only sends the request; the
        // picture changes when UpdateState is called later.
        if (quests.GetQuestActivityIsCanGet(id) && !quests.GetQuestActivityIsGot(id))
        {
            quests.send_ever_quest_recv_activity_c2s(id);
            return;
        }

        TipsManager.Instance.DirectOpenPreRewardTip(
            new CommonRewardPreViewData(CommonRewardPreViewDataType.EverQuest, id), m_boxBtn.Position, PreviewX, PreviewY);
    }
}
