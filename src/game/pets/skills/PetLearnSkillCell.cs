namespace Module;

/// <summary>One skill: learned, ready to learn, or locked until the cat is older. A click asks to learn it.</summary>
public class PetLearnSkillCell : QeCell<PetLearnSkillCellData>
{
    private SceneObject m_chooseBtn;
    private Label m_skillnameLb;
    private Sprite m_skilliconSp;
    private SceneObject m_canlearnedNode;
    private Label m_canlearnLb;
    private SceneObject m_lockNode;
    private Label m_lockLb;

    /// <summary>The skills of the cat's kind, in the order they are shown.</summary>
    public static List<int> SkillsOf(BaseData pet) => pet_proto.Instance.Find(pet.getValueInt32(AttrKeyDefine.ATTR_PROTOID))?.all_skills ?? [];

    public override object? GetDataId() => Data?.p_skillId;

    protected override void init()
    {
        m_chooseBtn = BindCellClick("chooseBtn", onClickSkill);
        m_skillnameLb = m_chooseBtn.Child<Label>("skillLb");
        m_skilliconSp = m_chooseBtn.Child<Sprite>("skillSp");
        m_canlearnedNode = m_chooseBtn.Child("canlearnnode");
        m_canlearnLb = m_canlearnedNode.Child<Label>("learnLb");
        m_lockNode = m_chooseBtn.Child("locknode");
        m_lockLb = m_lockNode.Child<Label>("lockLb");
        initFixLb();
    }

    private void initFixLb()
    {
        m_canlearnLb.SetText("PET_CAN_LEARN_STR");
        m_lockLb.SetText("PET_CANNOT_LEARN_STR");
    }

    public override void updateUI()
    {
        var skill = skill_proto.Instance.Get(Data.p_skillId);
        m_skillnameLb.SetText(skill.name);
        m_skilliconSp.Image = skill.icon;
        InitState();
    }

    public void InitState()
    {
        var learned = PetUtil.GetIsHadLearnedSkill(Data.p_petdata, Data.p_skillId);
        var learnable = !learned && PetUtil.GetIsUnLockededSkill(Data.p_petdata, Data.p_skillId);
        m_canlearnedNode.Active = learnable;
        m_lockNode.Active = !learned && !learnable;
    }

    public void OnLearnSuc() => InitState();

    // A locked skill is asked for too: the server answers that the cat is too young.
    public void onClickSkill()
    {
        if (Data != null && !PetUtil.GetIsHadLearnedSkill(Data.p_petdata, Data.p_skillId))
            Global.petMgr.send_pet_learn_c2s(Data.p_skillId);
    }
}
