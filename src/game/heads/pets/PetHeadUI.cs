/*
 * Keeps a cat's plate in step with its data. SetData moves the listeners to the given cat and
 * draws everything; after that, changes of name, age, growth and needs arrive through those
 * listeners, and OnDoingQuestChange rebuilds the bars when called. OnUpdate turns the sign through
 * the needs by a timer and fits the button to the texts. The sign shows only when two switches
 * agree: the timer sets m_taskNode, and the absence of bars sets m_taskhidegoingNode inside it.
 */
using static AttrKeyDefine;

namespace Module;

/// <summary>Shows the cat's name, age and growth, a bar for each need being met, and the sign of each need in turn.</summary>
public class PetHeadUI : OskBehaviour
{
    private const float BarSpacing = 26f;
    private const float IconShown = 3f;
    private const float IconHidden = 20f;

    private WorldMainPetCreature? m_petCreature;
    private SceneObject m_infonode, m_agenode, m_taskNode, m_taskhidegoingNode, m_questNode, m_questCellGo, m_chooseBtn;
    private Label m_nameLb, m_ageLb;
    private ProgressBar m_ageBar;
    private Sprite m_taskSp;
    private List<PetHeadCell> m_questCells, m_recyclequestCells;
    /// <summary>
    /// May stand one past the end after a turn, or further when needs have gone; InitQuest brings
    /// it back to 0 before it is used.
    /// </summary>
    private int m_curshowQuestIndex;
    private PetHeadUITaskShow m_curshow = PetHeadUITaskShow.NONE;
    /// <summary>
    /// Seconds spent in the present phase of the sign, set back to 0 at each change of phase.
    /// </summary>
    private float m_showcurquesttime;
    private bool is_init;

    public enum PetHeadUITaskShow { NONE = 1, SHOW_CUR = 2, WAIT_NEXT = 3 }

    /// <summary>Where the sign of needs stands: NONE, SHOW_CUR or WAIT_NEXT.</summary>
    public PetHeadUITaskShow CurShow => m_curshow;

    public void SetData(WorldMainPetCreature pet)
    {
        // Must come before the new cat is stored, because the listeners are removed from whichever
        // cat m_petCreature holds; the other way round, the former cat would go on calling this
        // plate. On the first call there is no cat and nothing happens.
        UnRegistPetQuestHandler();
        m_petCreature = pet;
        if (!is_init)
            _init();
        RegistPetQuestHandler();
        initUI();
    }

    public void OnDoingQuestChange() => InitGoingQuest();

    public Widget? GetChooseWidget() => m_chooseBtn == null ? null : m_chooseBtn.Get<Widget>();

    protected override void _OnDestroy()
    {
        UnRegistPetQuestHandler();
        base._OnDestroy();
    }

    /// <summary>
    /// Usable only once SetData has stored a cat, so the listener methods check for null before
    /// they touch it.
    /// </summary>
    private BaseData Pet => m_petCreature!.p_Data;

    private Ternary<int>[] Quests => Pet.GetList<Ternary<int>>(ATTR_SELF_PET_QUESTS);

    private void _init()
    {
        m_infonode = Child("node/infonode");
        m_nameLb = m_infonode.Child<Label>("nameLb");
        m_agenode = m_infonode.Child("age");
        m_ageLb = m_agenode.Child<Label>("ageLb");
        m_ageBar = m_agenode.Child<ProgressBar>("barbgsp");
        m_taskNode = Child("node/task");
        m_taskhidegoingNode = m_taskNode.Child("hidegoing");
        m_taskSp = m_taskhidegoingNode.Child<Sprite>("tasksp");
        m_questNode = Child("node/questnode");
        m_questCellGo = m_questNode.Child("questcell");
        // This cell is only the pattern that CreateQuestCell copies, so it stays hidden itself.
        m_questCellGo.Active = false;
        (m_questCells, m_recyclequestCells) = ([], []);
        m_curshowQuestIndex = 0;
        m_taskNode.Active = false;
        m_curshow = PetHeadUITaskShow.NONE;
        m_chooseBtn = Child("node/chooseBtn");
        m_chooseBtn.OnClick(onClickBtn);
        is_init = true;
    }

    private void RegistPetQuestHandler()
    {
        if (m_petCreature == null)
            return;

        Pet.addUpdateListener(ATTR_NAME, OnNameUpdate);
        Pet.addUpdateListener(ATTR_SELF_PET_QUESTS, OnQuestUpdate);
        Pet.addUpdateListener(ATTR_SELF_AGE_GROUP, OnAgeGroupUpdate);
        Pet.addUpdateListener(ATTR_SELF_GROW_VALUE, OnAgeGroupValueUpdate);
    }

    private void UnRegistPetQuestHandler()
    {
        if (m_petCreature == null)
            return;

        Pet.removeUpdateListener(ATTR_NAME, OnNameUpdate);
        Pet.removeUpdateListener(ATTR_SELF_PET_QUESTS, OnQuestUpdate);
        Pet.removeUpdateListener(ATTR_SELF_AGE_GROUP, OnAgeGroupUpdate);
        Pet.removeUpdateListener(ATTR_SELF_GROW_VALUE, OnAgeGroupValueUpdate);
    }

    private void OnNameUpdate(int key, object? oldValue, object? newValue, object[] parames) => InitNameUI();

    // A cat that had no needs when the plate was made has its sign turning only from its first need on.
    private void OnQuestUpdate(int key, object? oldValue, object? newValue, object[] parames)
    {
        InitGoingQuest();
        if (m_curshow == PetHeadUITaskShow.NONE)
            InitQuest();
    }

    private void OnAgeGroupUpdate(int key, object? oldValue, object? newValue, object[] parames) => InitAgeUI();

    private void OnAgeGroupValueUpdate(int key, object? oldValue, object? newValue, object[] parames) => InitAgeUI();

    private void initUI()
    {
        InitNameUI();
        InitAgeUI();
        InitQuest();
        InitGoingQuest();
    }

    private void InitNameUI() => m_nameLb.Text = Pet.getValueString(ATTR_NAME) ?? "";

    private void InitAgeUI()
    {
        // With no row for the age group, the label and bar keep what they showed before.
        if (age_group_proto.Instance.Find(Pet.getValueString(ATTR_SELF_AGE_GROUP)) is not { } age)
        {
            LoggerHelper.Error($"The pet's age group {Pet.getValueString(ATTR_SELF_AGE_GROUP)} has no row.");
            return;
        }

        m_ageLb.Text = TextOf(age.name);
        // Growth 30 in a group of 120 fills a quarter of the bar; a group of 0 has nothing to
        // divide by and shows it full.
        m_ageBar.Value = age.group == 0 ? 1f : Pet.getValueInt32(ATTR_SELF_GROW_VALUE) / (float)age.group;
    }

    private void InitQuest()
    {
        var quests = Quests;
        if (m_curshowQuestIndex >= quests.Length)
            m_curshowQuestIndex = 0;
        // With no needs the phase is left as it is: NONE waits for OnQuestUpdate, while a sign
        // already turning keeps its timer and picks up a new need at a later turn.
        if (quests.Length == 0)
            return;

        InitCurShowQuest(quests[m_curshowQuestIndex]);
    }

    private void InitCurShowQuest(Ternary<int> quest)
    {
        (m_curshow, m_showcurquesttime) = (PetHeadUITaskShow.SHOW_CUR, 0f);
        m_taskNode.Active = true;
        if (quest_proto.Instance.Find(quest.first) is { } row && quest_type_proto.Instance.Find(row.type) is { } type)
            m_taskSp.Image = type.icon;
    }

    private void GoWaitNextQuest()
    {
        (m_curshow, m_showcurquesttime) = (PetHeadUITaskShow.WAIT_NEXT, 0f);
        m_taskNode.Active = false;
    }

    private void GoWaitNextQuestFin()
    {
        (m_curshow, m_showcurquesttime) = (PetHeadUITaskShow.SHOW_CUR, 0f);
        // With three needs, index 2 becomes 3 here and InitQuest wraps it to 0, so the first need
        // follows the last.
        m_curshowQuestIndex++;
        InitQuest();
    }

    protected override void OnUpdate()
    {
        // Done in every frame and in every phase, since the texts can change or be hidden without
        // the sign taking part.
        FitButtonToTexts();
        switch (m_curshow)
        {
            // Each need's sign shows for 3 seconds and then hides for 20 before the next one's
            // turn.
            case PetHeadUITaskShow.SHOW_CUR:
                m_showcurquesttime += Clock.Delta;
                if (m_showcurquesttime > IconShown)
                    GoWaitNextQuest();
                break;
            case PetHeadUITaskShow.WAIT_NEXT:
                m_showcurquesttime += Clock.Delta;
                if (m_showcurquesttime > IconHidden)
                    GoWaitNextQuestFin();
                break;
        }
    }

    /// <summary>
    /// Rebuilds the bars from nothing: all cells go back to the spare list, then each need the cat
    /// is now meeting takes one, in the order SortQuests gives.
    /// </summary>
    private void InitGoingQuest()
    {
        var sorted = QuestManager.SortQuests(Quests);
        RecycleAllQuestCells();
        foreach (var quest in sorted)
        {
            if (!m_petCreature!.GetIsDoingQuestId(quest.first))
                continue;

            var cell = CreateQuestCell();
            cell.SetData(quest);
            // The count is read before this cell joins the list, so the first bar sits at 0, the
            // second at 26 and the third at 52.
            cell.Node.LocalPosition = new Vector3(0f, BarSpacing * m_questCells.Count, 0f);
            m_questCells.Add(cell);
        }

        // The sign sits on the plate exactly while no bar is shown, or it would cover the bars.
        m_taskhidegoingNode.Active = m_questCells.Count == 0;
        var place = m_taskNode.LocalPosition;
        // The sign's node goes one step past the last bar: with two bars, 52 above m_questNode,
        // and with none, level with it.
        m_taskNode.LocalPosition = new Vector3(place.X, m_questNode.LocalPosition.Y + BarSpacing * m_questCells.Count, 0f);
    }

    private void RecycleAllQuestCells()
    {
        // Cells are hidden and kept, not destroyed, so that frequent rebuilding does not make new
        // nodes each time.
        foreach (var cell in m_questCells)
        {
            cell.Node.Active = false;
            m_recyclequestCells.Add(cell);
        }

        m_questCells.Clear();
    }

    private PetHeadCell CreateQuestCell()
    {
        PetHeadCell cell;
        if (m_recyclequestCells.Count > 0)
        {
            cell = m_recyclequestCells[0];
            m_recyclequestCells.RemoveAt(0);
        }
        else
        {
            cell = m_questNode.AddChild(m_questCellGo).Add<PetHeadCell>();
        }

        // A spare cell was hidden when it was put by, and the pattern is hidden too, so the cell
        // is switched on here.
        cell.Node.Active = true;
        return cell;
    }

    private void onClickBtn() => m_petCreature?.OnBeClick();

    // Units by which the plate's button reaches past the name and the age as drawn: a fingertip's edge, no more, so that a tap
    // beside them goes to what is drawn there, as the firework pad that the cat stands before.
    private const float ButtonMargin = 6;

    // The plate's button takes the taps on the name and the age, as long as they are printed, rather than on a wide box about them.
    private void FitButtonToTexts()
    {
        // Also covers the frames before SetData has found the button.
        if (m_chooseBtn == null || m_chooseBtn.Get<Widget>() is not { } button || m_chooseBtn.Parent is not { } plate)
            return;

        // The limits start inside out, so the first corner measured replaces both.
        var (min, max, found) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity), false);
        foreach (var label in (ReadOnlySpan<Label>)[m_nameLb, m_ageLb])
        {
            if (!label.Node.ActiveInTree || label.Text.Length == 0)
                continue;

            var (printed, middle) = (label.PrintedSize, label.Rect.Center);
            foreach (var corner in (ReadOnlySpan<Vector2>)[middle - (printed / 2), middle + (printed / 2)])
            {
                // Corners go from the label's space through the world into that of the button's
                // parent, where the button's own position is set; this holds even if the labels
                // sit under other nodes with their own offsets.
                var local = plate.ToLocalPoint(label.Node.ToWorldPoint(new Vector3(corner, 0)));
                (min, max, found) = (Vector2.Min(min, new Vector2(local.X, local.Y)), Vector2.Max(max, new Vector2(local.X, local.Y)), true);
            }
        }

        // With no text showing, the button keeps its last size and place.
        if (!found)
            return;

        // The margin counts on both sides: texts spanning (-40, 0) to (40, 20) give a button of 92
        // by 32, centred at (0, 10).
        button.Size = max - min + new Vector2(2 * ButtonMargin);
        m_chooseBtn.LocalPosition = new Vector3((min + max) / 2, 0);
    }
}
