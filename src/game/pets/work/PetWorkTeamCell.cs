namespace Module;

/// <summary>One place in the team being formed: locked, free, or holding a cat with the luck it brings.</summary>
public class PetWorkTeamCell : QeCell<PetWorkTeamCellData>
{
    /// <summary>Told of a tap on the cat in this place, which takes it out again.</summary>
    public Action<BaseData>? OnClickPet;

    /// <summary>Told of a tap on the free place, which asks for a cat to fill it.</summary>
    public Action? OnClickEmpty;

    private BaseData? m_petdata;
    private SceneObject m_nopetNode;
    private SceneObject m_emptyNode;
    private SceneObject m_lockNode;
    private SceneObject m_petNode;
    private BasePetCell m_petCell;
    private Label m_addrateLb;

    public override object? GetDataId() => Data?.p_teamIndex;

    public override void updateUI() => _initCell();

    /// <summary>Puts a cat in the place, or none; redraws only when that changes.</summary>
    public void SetPetData(BaseData? pet)
    {
        if (ReferenceEquals(pet, m_petdata))
            return;

        m_petdata = pet;
        _initCell();
    }

    protected override void init()
    {
        m_nopetNode = Child("bgsp");
        m_emptyNode = m_nopetNode.Child("emptysp");
        m_lockNode = m_nopetNode.Child("locknode");
        m_nopetNode.OnClick(() =>
        {
            if (Data?.GetIsUnLock() == true && m_petdata == null)
                OnClickEmpty?.Invoke();
        });
        m_petNode = Child("petnode");
        m_petCell = m_petNode.Child("petpos/BasePetCell").GetOrAdd<BasePetCell>();
        m_petCell.OnChooseCellFunc = pet => OnClickPet?.Invoke(pet);
        m_addrateLb = m_petNode.Child<Label>("addrateLb");
    }

    private void _initCell()
    {
        if (Data == null)
            return;

        var unlocked = Data.GetIsUnLock();
        var hasPet = unlocked && m_petdata != null;
        m_petNode.Active = hasPet;
        m_nopetNode.Active = !hasPet;
        m_emptyNode.Active = unlocked && !hasPet;
        m_lockNode.Active = !unlocked;
        if (!hasPet)
            return;

        m_petCell.SetData(m_petdata);
        m_addrateLb.SetText("PET_WORK_ADD_RATE_STR", GameUtils.getDecimalNum(Data.p_pointData.GetPetAddBaseRate(m_petdata!), 10, true));
    }
}
