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
    private Label m_ageLb;

    private static PetWorkManager Work => Global.petworkMgr;

    public override object? GetDataId() => Data?.getValueInt64(ATTR_ID);

    public override void updateUI()
    {
        m_petCell.SetData(Data);
        m_ageLb.Text = age_group_proto.Instance.Find(Data.getValueInt32(ATTR_SELF_AGE_GROUP)) is { } age ? TextOf(age.name) : "";
        InitStateUI();
        InitChoosed();
    }

    public void OnUpdateState() => InitStateUI();

    public void UpdateIsChooed() => InitChoosed();

    protected override void init()
    {
        m_petCell = Child("petpos/BasePetCell").GetOrAdd<BasePetCell>();
        m_petCell.OnChooseCellFunc = pet => OnChoosePet?.Invoke(pet);
        m_starNode = Child("starnode");
        m_workingNode = Child("workingnode");
        m_restNode = Child("restnode");
        m_restlefttimeLb = m_restNode.Child<Label>("restlefttimeLb");
        m_chooseNode = Child("choosenode");
        m_ageLb = Child<Label>("agenode/ageLb");
    }

    protected override void ShowNothing()
    {
        m_petCell.SetData(null);
        m_starNode.Active = m_workingNode.Active = m_restNode.Active = m_chooseNode.Active = false;
        m_ageLb.Text = "";
    }

    private void InitStateUI()
    {
        var id = Data.getValueInt64(ATTR_ID);
        m_starNode.Active = OnGetIsStarPet?.Invoke(Data) == true;
        var working = Work.GetPetIsInWorking(id);
        var resting = !working && Work.GetPetIsRest(id);
        m_workingNode.Active = working;
        m_restNode.Active = resting;
        m_petCell.SetIsGray(working || resting || !PetUtil.GetIsCanWork(Data));
        if (resting)
            InitRestLeftTime();
    }

    private void InitRestLeftTime() =>
        m_restlefttimeLb.Text = ServerDataTimeManager.Instance.getHaveDayInfoTime(Work.GetPetRestLeftTime(Data.getValueInt64(ATTR_ID)));

    private void InitChoosed() => m_chooseNode.Active = Data != null && OnGetIsChoosed?.Invoke(Data) == true;

    protected override void OnUpdate()
    {
        if (Data == null || !m_restNode.ActiveInTree || (m_goingtime += Clock.Delta) < 1)
            return;

        m_goingtime = 0;
        InitRestLeftTime();
    }
}
