/*
 * Draws one pet in the team list and reports taps on it. The owner supplies three delegates:
 * OnGetIsStarPet and OnGetIsChoosed answer questions about the pet, and OnChoosePet receives taps
 * from both the icon and the name. Work and rest state come from Global.petworkMgr at each
 * refresh. updateUI draws everything, OnUpdateState and UpdateIsChooed redraw one part each, and
 * OnUpdate keeps the rest countdown moving.
 */
using static AttrKeyDefine;

namespace Module;

/// <summary>One of the player's cats in the team list: whether it is the point's favourite, at work, resting or chosen.</summary>
public class PetWorkPetCell : QeCell<BaseData>
{
    public Action<BaseData>? OnChoosePet;
    public Func<BaseData, bool>? OnGetIsStarPet;
    public Func<BaseData, bool>? OnGetIsChoosed;

    private float m_goingtime;
    private BasePetCell m_petCell;
    private SceneObject m_starNode;
    private SceneObject m_workingNode;
    private SceneObject m_restNode;
    private Label m_restlefttimeLb;
    private SceneObject m_chooseNode;
    private Label m_nameLb;

    private static PetWorkManager Work => Global.petworkMgr;

    public override object? GetDataId() => Data?.getValueInt64(ATTR_ID);

    public override void updateUI()
    {
        m_petCell.SetData(Data);
        m_nameLb.Text = Data.getValueString(ATTR_NAME) ?? "";
        InitStateUI();
        InitChoosed();
    }

    public void OnUpdateState() => InitStateUI();

    public void UpdateIsChooed() => InitChoosed();

    protected override void init()
    {
        m_petCell = Child("petpos/BasePetCell").GetOrAdd<BasePetCell>();
        // The lambda reads OnChoosePet at the moment of the tap, so the owner may set it after
        // init has run.
        m_petCell.OnChooseCellFunc = pet => OnChoosePet?.Invoke(pet);
        m_starNode = Child("starnode");
        m_workingNode = Child("workingnode");
        m_restNode = Child("restnode");
        m_restlefttimeLb = m_restNode.Child<Label>("restlefttimeLb");
        m_chooseNode = Child("choosenode");
        // The template's caption under the icon was meant for the age; a player tells cats apart by their names, and
        // taps a name as readily as a picture.
        HitBox.Fit(Child("agenode/ageLb"));
        m_nameLb = BindCellClick("agenode/ageLb", OnClickName).Get<Label>()!;
    }

    protected override void ShowNothing()
    {
        m_petCell.SetData(null);
        m_starNode.Active = m_workingNode.Active = m_restNode.Active = m_chooseNode.Active = false;
        m_nameLb.Text = "";
    }

    private void InitStateUI()
    {
        var id = Data.getValueInt64(ATTR_ID);
        m_starNode.Active = OnGetIsStarPet?.Invoke(Data) == true;
        var working = Work.GetPetIsInWorking(id);
        // Work takes precedence over rest, so the two nodes are not lit together.
        var resting = !working && Work.GetPetIsRest(id);
        m_workingNode.Active = working;
        m_restNode.Active = resting;
        m_petCell.SetIsGray(working || resting || !PetUtil.GetIsCanWork(Data));
        if (resting)
            InitRestLeftTime();
    }

    private void InitRestLeftTime() =>
        m_restlefttimeLb.Text = ServerDataTimeManager.Instance.getHaveDayInfoTime(Work.GetPetRestLeftTime(Data.getValueInt64(ATTR_ID)));

    /// <summary>
    /// A greyed pet's name still reports taps, so whoever receives OnChoosePet judges whether the
    /// pet may be picked.
    /// </summary>
    private void OnClickName()
    {
        if (Data != null)
            OnChoosePet?.Invoke(Data);
    }

    /// <summary>
    /// Comparing with true makes a missing delegate count as not chosen.
    /// </summary>
    private void InitChoosed() => m_chooseNode.Active = Data != null && OnGetIsChoosed?.Invoke(Data) == true;

    protected override void OnUpdate()
    {
        // The time is added last in the condition, so it accumulates only while the rest node is
        // visible. When the sum reaches 1, the text is refreshed and the count restarts from 0.
        if (Data == null || !m_restNode.ActiveInTree || (m_goingtime += Clock.Delta) < 1)
            return;

        m_goingtime = 0;
        InitRestLeftTime();
    }
}
