using System.Globalization;

namespace Module;

/// <summary>A skill button named under it: a learned skill plays its action, one still to learn says so.</summary>
public class PetSkillHeadCell : OskBehaviour
{
    private const string UnknownIcon = "icon_weizhi";

    private SceneObject m_skillBtn;
    private Sprite m_skillSp;
    private Label m_nameLb;
    private bool m_isinit;
    private PetSkillHeadCellData? m_data;

    public void SetData(PetSkillHeadCellData data)
    {
        m_data = data;
        if (!m_isinit)
        {
            m_skillBtn = Child("skillBtn");
            m_skillSp = m_skillBtn.Child<Sprite>("iconsp");
            m_nameLb = Child<Label>("nameLb");
            m_skillBtn.OnClick(onClickSkill);
            m_isinit = true;
        }

        InitUI();
    }

    public bool GetIsSkillBtn(SceneObject go) => m_isinit && go == m_skillBtn;

    private bool Learned => PetUtil.GetIsHadLearnedSkill(m_data!.p_petData, m_data.p_skillId);

    /// <summary>The townsperson who teaches cats, by site; null where no map has one.</summary>
    public static int? TrainerSite() =>
        npc_site_proto.Instance._table.FirstOrDefault(site => site.func_Id.FirstOrDefault() == FunctionOpenDefine.FUNC_LEARN_SKILL) is { } trainer
            ? int.Parse(trainer.id, CultureInfo.InvariantCulture)
            : null;

    // A skill still to learn says who teaches it, and offers the way there.
    private static void OfferTheTrainer()
    {
        if (TrainerSite() is not { } trainer)
        {
            ShowTip("PET_SKILL_UNLEARN_TIP");
            return;
        }

        var texts = LanguageManager.Instance;
        DialogManager.Instance.showDialog(texts.getLanStr("PET_SKILL_UNLEARN_GO_TIP"), _ => MainCharManager.Instance.SetNavNpc(trainer), null,
            texts.getLanStr("PET_SKILL_GO_TRAINER_STR"), texts.getLanStr("PET_SKILL_LATER_STR"));
    }

    // A skill still to learn keeps its name, so that the player knows what the trainer would teach.
    private void InitUI()
    {
        var skill = skill_proto.Instance.Find(m_data!.p_skillId);
        m_skillSp.Image = Learned ? skill?.icon ?? UnknownIcon : UnknownIcon;
        m_nameLb.Text = skill?.name is { Length: > 0 } name ? TextOf(name) : "";
    }

    private void onClickSkill()
    {
        if (m_data == null)
            return;

        if (!Learned)
        {
            OfferTheTrainer();
            return;
        }

        if (WorldObjectManager.Instance.MainPlayer?.GetPetCreature() is not WorldMainPetCreature pet)
            return;

        pet.SetAction(skill_proto.Instance.Find(m_data.p_skillId)?.action_name ?? ActionNameDefine.ACTION_WORLD_IDLE);
        pet.DestroySkillHead();
    }
}
