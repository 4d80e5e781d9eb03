/*
 * Fills a preview tip with item cells and reuses those cells between showings. SetData is the way
 * in: it stores the data, looks up the nodes on the first call only, then rebuilds the row. A
 * rebuild hides the current cells and moves them to a spare list, reads the rewards from the table
 * row of the quest box, and takes cells back from the spares before copying the template. A click
 * on the collider closes the tip through TipsManager.
 */
namespace Module;

/// <summary>A tip beside a reward box that shows, as a row of item cells, what the box gives.</summary>
public class CommonRewardPreViewUI : OskBehaviour
{
    private const int CellWidth = 90;

    private SceneObject m_infonode, m_itemPos, m_baseItemTemplate, m_getstateNode, m_colliderGo;
    private Sprite m_bgSp;
    /// <summary>
    /// A cell is in one list at a time: m_rewards holds those on show, m_recyclerewards the hidden
    /// spares. Spares are not destroyed here, so the total grows to the longest row shown so far.
    /// </summary>
    private List<BaseItemCell> m_rewards, m_recyclerewards;
    private Label m_getstateLb;
    private CommonRewardPreViewData? m_data;
    private bool m_isInit;

    public void SetData(CommonRewardPreViewData predata)
    {
        m_data = predata;
        // The lookup must run once only: a second run would replace both lists, lose track of the
        // cells already made and register the click again.
        if (!m_isInit)
            initScript();
        InitUI();
    }

    public SceneObject GetInfoNode() => m_infonode;

    public int getWidth() => m_bgSp.Width;

    public int getHeight() => m_bgSp.Height;

    public void initScript()
    {
        m_infonode = Node.Child("node");
        m_bgSp = m_infonode.Child<Sprite>("bgnode/bgsp");
        m_itemPos = m_infonode.Child("pos");
        m_baseItemTemplate = m_itemPos.Hide("cellnode/BaseItemCell");
        m_rewards = [];
        m_recyclerewards = [];
        m_getstateNode = m_infonode.Child("hadgetnode");
        m_getstateLb = m_getstateNode.Child<Label>("hadgetLb");
        m_colliderGo = Node.Child("rewardprequitcollider");
        registEvent();
        m_isInit = true;
        initFixLb();
    }

    public void registEvent() => m_colliderGo.OnClick(onClickCollider);

    public void initFixLb() { }

    public void onClickCollider() => TipsManager.Instance.DirectClosePreRewardTip();

    public void InitUI()
    {
        // Comes first so that the old cells are free for reuse. Going from three rewards to two
        // reuses two cells and leaves the third hidden.
        RecycleRewardCells();
        var records = GetAllRewards();
        foreach (var (index, record) in records.Index())
        {
            var cell = CreateItemCell();
            cell.SetData(record);
            // The position is passed counted from one, so three records ask for places 1, 2 and 3
            // of 3.
            cell.Node.LocalPosition = new Vector3(UIUtils.GetCellPosByMiddle(CellWidth, index + 1, records.Count), 0, 0);
            m_rewards.Add(cell);
        }

        InitState();
    }

    /// <summary>A row that is missing, or a reward entry without a count, gives nothing to show.</summary>
    public List<ItemVo> GetAllRewards()
    {
        List<ItemVo> records = [];
        if (m_data?.p_type != CommonRewardPreViewDataType.EverQuest)
            return records;

        if (EverQuestData.BoxRow(m_data.p_protoid) is not { } row)
            return records;

        foreach (var reward in row.rewards)
        {
            // Needs at least two numbers, the item id and the count; further ones are ignored. An
            // entry of 1001 and 5 gives five of item 1001, while 1001 alone is logged and skipped,
            // and the remaining rewards still show.
            if (reward.list is [var protoid, var count, ..])
                records.Add(ItemVo.Of(protoid, count));
            else
                LoggerHelper.Error($"A reward of the activity box {m_data.p_protoid} has no count.");
        }

        return records;
    }

    public BaseItemCell CreateItemCell()
    {
        BaseItemCell cell;
        if (m_recyclerewards.Count == 0)
        {
            cell = m_itemPos.AddChild(m_baseItemTemplate).Add<BaseItemCell>();
            // Set at creation only, since a reused cell keeps both this flag and its scale.
            cell.is_needShowCount = true;

            // A copy comes unscaled, and the template is drawn small enough for its cells to stand apart.
            cell.Node.LocalScale = m_baseItemTemplate.LocalScale;
        }
        else
        {
            cell = m_recyclerewards[0];
            m_recyclerewards.RemoveAt(0);
        }

        cell.Node.Active = true;
        return cell;
    }

    public void RecycleRewardCells()
    {
        foreach (var cell in m_rewards)
        {
            cell.Node.Active = false;
            m_recyclerewards.Add(cell);
        }

        // Emptied after the loop, because the list cannot be changed while it is being enumerated.
        m_rewards.Clear();
    }

    public void InitState()
    {
        // A quest box hides the state text and returns before any text or colour is chosen.
        if (m_data?.p_type == CommonRewardPreViewDataType.EverQuest)
        {
            m_getstateNode.Active = false;
            return;
        }

        m_getstateNode.Active = true;
        var (key, color, outline) = GetIsRecved()
            ? ("COMMON_HAD_GET_STR", ColorDefine.GreenConditionColor, ColorDefine.GreenConditionEffectColor)
            : ("PET_WORK_LEVEL_CANNOT_GET_TIP", ColorDefine.RedConditionColor, ColorDefine.RedConditionEffectColor);
        m_getstateLb.SetText(key);
        (m_getstateLb.Color, m_getstateLb.OutlineColor) = (color, outline);
    }

    /// <summary>
    /// The kind is tested first, so with no data the answer is false and the manager is not asked.
    /// </summary>
    public bool GetIsRecved() =>
        m_data?.p_type == CommonRewardPreViewDataType.EverQuest && EverQuestManager.Instance.GetQuestActivityIsGot(m_data.p_protoid);

    public void UnRegistEventHandler() { }

    protected override void _OnDestroy()
    {
        UnRegistEventHandler();
        base._OnDestroy();
    }
}
