/*
 * Shows how much of a period's activity degree is reached and sets a cell on the bar for each of
 * its reward boxes. SetData has to come first: it stores the period, finds the widgets once and
 * builds bar and boxes, while later updates refill the bar and refresh the existing cells. The
 * numbers are read from EverQuestManager each time. Cells move between a list of shown ones and a
 * list of hidden ones for reuse, and a new cell is created only when the second is empty.
 */
using System.Globalization;

namespace Module;

/// <summary>The period's activity degree as a bar, with its reward boxes standing where the fill reaches their thresholds.</summary>
public class EverQuestDegreeRewardUI : BaseBehaviour
{
    private const string BoxName = "rewardbox";

    private Label m_curdegreestrLb, m_curdegreeLb;
    private Sprite m_curdegreeSp;
    private ProgressBar m_rewardBar;
    private SceneObject m_rewardstartPos, m_rewardendPos, m_rewardBoxCellGo;
    private List<EverQuestDegreeRewardCell> m_rewardboxcells, m_rewardboxrecyclecells;
    private int m_everquesttype;
    private bool is_init, is_havedata;

    public void SetData(int everquesttype)
    {
        m_everquesttype = everquesttype;
        is_havedata = true;
        // Must precede InitUI, which relies on the widgets and on the two cell lists created
        // there.
        if (!is_init)
            _init();
        InitUI();
    }

    public void _init()
    {
        is_init = true;
        m_curdegreestrLb = Node.Child<Label>("degreenode/degreestrLb");
        m_curdegreeLb = Node.Child<Label>("degreenode/degreeLb");
        m_curdegreeSp = Node.Child<Sprite>("degreenode/bgsp");
        m_rewardBar = Node.Child<ProgressBar>("progressbar");
        m_rewardstartPos = Node.Child("pos_start");
        m_rewardendPos = Node.Child("pos_end");
        // The box in the layout is hidden and serves as the template for CreateRewardBoxCell.
        m_rewardBoxCellGo = Node.Hide("rewardbox");
        m_rewardboxcells = [];
        m_rewardboxrecyclecells = [];
        registEvent();
    }

    public void registEvent() { }

    public void InitUI()
    {
        var daily = m_everquesttype == (int)EverQuest_TYPE.DAY_TASK;
        m_curdegreestrLb.SetText(daily ? "EVERQUEST_DAY_TITLE" : "EVERQUEST_WEEK_TITLE");
        m_curdegreeSp.Image = daily ? "richang" : "zhouchang";
        InitProgress();
        InitBoxRewards();
    }

    public void OnEverQuestUpdate()
    {
        // Refreshes the bar and the look of the boxes; which boxes there are and where they stand
        // is settled in InitBoxRewards.
        InitProgress();
        m_rewardboxcells.ForEach(box => box.UpdateState());
    }

    public void OnEverQuestReset() => OnEverQuestUpdate();

    public void OnEverQuestAddDegree(int degreeid)
    {
        // The row's id is text, hence the conversion before comparing. A box of the other period
        // is not found and is passed over. The bar needs no refill, because the degree comes from
        // quests and not from taken boxes.
        var box = m_rewardboxcells.Find(box => Convert.ToInt32(box.GetDataId(), CultureInfo.InvariantCulture) == degreeid);
        if (box != null)
            box.UpdateState();
    }

    /// <summary>A period whose quests give nothing has an empty bar.</summary>
    public void InitProgress()
    {
        if (!is_havedata)
            return;

        var (degree, total) = Degree();
        m_curdegreeLb.SetNumber(degree);
        // The cast makes the division fractional: 30 of 60 fills half the bar, where integer
        // division would give 0. The test for 0 also avoids dividing by it.
        m_rewardBar.Value = total <= 0 ? 0f : degree / (float)total;
    }

    public void InitBoxRewards()
    {
        // Read once, so that the boxes share one scale.
        var total = Degree().Total;
        // Comes before the loop, so that the cells shown until now can be used again in it.
        RecycleAllCells();
        foreach (var (index, row) in GetAllRewardBoxDatas().Index())
        {
            var box = CreateRewardBoxCell();
            // Names count from 1 although the index starts at 0: rewardbox1, rewardbox2 and so on.
            box.Node.Name = BoxName + (index + 1);
            box.Node.LocalPosition = GetRewardBoxPosition(row.target_value, total);
            box.SetData(row);
            m_rewardboxcells.Add(box);
        }
    }

    /// <summary>Where the bar's fill reaches the threshold; with a total of 0, at the bar's start.</summary>
    public Vector3 GetRewardBoxPosition(int index, int totalindex)
    {
        var (start, end) = (m_rewardstartPos.LocalPosition, m_rewardendPos.LocalPosition);
        // Uses the same proportion as the fill: from -200 to 200 with a total of 80, a threshold
        // of 20 lands at -200 + 400 / 80 * 20 = -100. A threshold above the total would land
        // beyond the end.
        var x = totalindex <= 0 ? start.X : start.X + (end.X - start.X) / totalindex * index;
        return start with { X = x };
    }

    public void RecycleAllCells()
    {
        foreach (var box in m_rewardboxcells)
        {
            box.Node.Active = false;
            m_rewardboxrecyclecells.Add(box);
        }

        m_rewardboxcells.Clear();
    }

    public EverQuestDegreeRewardCell CreateRewardBoxCell()
    {
        EverQuestDegreeRewardCell box;
        // A reused cell keeps its widgets and its click handler; the caller's SetData gives it the
        // new row.
        if (m_rewardboxrecyclecells.Count > 0)
        {
            box = m_rewardboxrecyclecells[0];
            m_rewardboxrecyclecells.RemoveAt(0);
        }
        else
        {
            box = Node.AddChild(m_rewardBoxCellGo).Add<EverQuestDegreeRewardCell>();
        }

        // Recycling switched the node off, so a reused cell has to be switched on again.
        box.Node.Active = true;
        return box;
    }

    public List<ever_quest_activity_protoItem> GetAllRewardBoxDatas() => EverQuestManager.Instance.GetAllRewardBoxDatas(m_everquesttype);

    /// <summary>All shown boxes, in table order.</summary>
    public IReadOnlyList<EverQuestDegreeRewardCell> Boxes => m_rewardboxcells;

    /// <summary>
    /// Names the two numbers of the manager's list. A list with fewer counts as 0 of 0, which gives
    /// an empty bar and puts the boxes at its start.
    /// </summary>
    private (int Degree, int Total) Degree() =>
        EverQuestManager.Instance.GetQuestAllActivityValue(m_everquesttype) is [var degree, var total, ..] ? (degree, total) : (0, 0);
}
