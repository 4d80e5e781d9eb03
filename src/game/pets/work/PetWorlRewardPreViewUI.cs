/*
 * Shows the rewards of one work level as a centred row of item cells, with a label telling whether
 * they were taken. SetData may be called again for another level: it stores the row, finds the
 * nodes on the first call only, then rebuilds the cells and the label. Cells are never destroyed
 * between calls but move between a shown list and a spare list, so a cell is in one of the two at
 * a time.
 */
namespace Module;

/// <summary>What a work level's gift holds, and whether it has been taken.</summary>
public class PetWorlRewardPreViewUI : OskBehaviour
{
    private const int CellGap = 90;

    private SceneObject m_itemPos;
    private SceneObject m_itemCellGo;
    private List<BaseItemCell> m_rewards;
    private List<BaseItemCell> m_recyclerewards;
    private SceneObject m_getstateNode;
    private Label m_getstateLb;
    private pet_work_level_protoItem? m_protodata;
    private bool m_isInit;

    public void SetData(pet_work_level_protoItem protodata)
    {
        m_protodata = protodata;
        initScript();
        InitUI();
    }

    private void initScript()
    {
        // A second pass would put empty lists in place of the filled ones, and the cells already
        // made would stay on screen with nothing to hide them.
        if (m_isInit)
            return;

        m_isInit = true;
        m_itemPos = Child("pos");
        m_itemCellGo = m_itemPos.Hide("cellnode/BaseItemCell");
        m_getstateNode = Child("hadgetnode");
        m_getstateLb = m_getstateNode.Child<Label>("hadgetLb");
        m_rewards = [];
        m_recyclerewards = [];
    }

    private void InitUI()
    {
        RecycleRewardCells();
        var rewards = m_protodata!.rewards;
        for (var i = 0; i < rewards.Count; i++)
        {
            var cell = CreateItemCell();
            cell.Node.Active = true;
            // Each reward's list must hold at least two numbers, as both are read unchecked.
            cell.SetData(ItemVo.Of(rewards[i].list[0], rewards[i].list[1]));
            cell.Node.LocalPosition = new Vector3(UIUtils.GetCellPosByMiddle(CellGap, i + 1, rewards.Count), 0, 0);
            m_rewards.Add(cell);
        }

        InitState();
    }

    /// <summary>
    /// Hides the shown cells and makes them spare. Going from five rewards to three, all five come
    /// here, three are taken back and two stay hidden.
    /// </summary>
    private void RecycleRewardCells()
    {
        foreach (var cell in m_rewards)
            cell.Node.Active = false;
        m_recyclerewards.AddRange(m_rewards);
        m_rewards.Clear();
    }

    private BaseItemCell CreateItemCell()
    {
        // Spare cells go first, from the front; a new one is made only when none is left. The
        // count setting is made once, as a reused cell already has it.
        if (m_recyclerewards is [var reused, ..])
        {
            m_recyclerewards.RemoveAt(0);
            return reused;
        }

        var cell = m_itemPos.AddChild(m_itemCellGo).Add<BaseItemCell>();
        cell.is_needShowCount = true;
        return cell;
    }

    private void InitState()
    {
        // The row keeps its id as text, and a text that is no whole number throws here.
        var taken = Global.petworkMgr.GetIsRecvLevel(int.Parse(m_protodata!.id, System.Globalization.CultureInfo.InvariantCulture));
        m_getstateLb.SetText(taken ? "COMMON_HAD_GET_STR" : "PET_WORK_LEVEL_CANNOT_GET_TIP");
        m_getstateLb.Color = taken ? ColorDefine.GreenConditionColor : ColorDefine.RedConditionColor;
        m_getstateLb.OutlineColor = taken ? ColorDefine.GreenConditionEffectColor : ColorDefine.RedConditionEffectColor;
    }

    protected override void _OnDestroy() => base._OnDestroy();
}
