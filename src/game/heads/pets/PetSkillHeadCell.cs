namespace Module;

/// <summary>A skill button: a learned skill plays its action, one still to learn says so.</summary>
public class PetSkillHeadCell : OskBehaviour
{
    private const string UnknownIcon = "icon_weizhi";

    private SceneObject m_skillBtn;
    private Sprite m_skillSp;
    private bool m_isinit;
    private PetSkillHeadCellData? m_data;

    public void SetData(PetSkillHeadCellData data)
    {
        m_data = data;
        if (!m_isinit)
        {
            m_skillBtn = Child("skillBtn");
            m_skillSp = m_skillBtn.Child<Sprite>("iconsp");
            m_skillBtn.OnClick(onClickSkill);
            m_isinit = true;
        }

        InitUI();
    }

    public bool GetIsSkillBtn(SceneObject go) => m_isinit && go == m_skillBtn;

    private bool Learned => PetUtil.GetIsHadLearnedSkill(m_data!.p_petData, m_data.p_skillId);

    private void InitUI() => m_skillSp.Image = Learned ? skill_proto.Instance.Find(m_data!.p_skillId)?.icon ?? UnknownIcon : UnknownIcon;

    private void onClickSkill()
    {
        if (m_data == null)
            return;

        if (!Learned)
        {
            ShowTip("PET_SKILL_UNLEARN_TIP");
            return;
        }

        if (WorldObjectManager.Instance.MainPlayer?.GetPetCreature() is not WorldMainPetCreature pet)
            return;

        pet.SetAction(skill_proto.Instance.Find(m_data.p_skillId)?.action_name ?? ActionNameDefine.ACTION_WORLD_IDLE);
        pet.DestroySkillHead();
    }
}
