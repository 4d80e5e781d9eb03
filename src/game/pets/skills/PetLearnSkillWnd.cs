/*
 * Lists the ages at which the cat's kind has a skill to learn, and refreshes the rows when one is
 * learned. InitData takes the cat, init sets up the grid and its template, and initWnd fills it
 * with one PetLearnSkillAgeCellData for each such age. The skill cells send the request to learn;
 * PET_LEARN_SUC then brings the skill's id to OnPetLearnSuc.
 */
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>The skills of one cat, a row for each age from which they can be learned, and a click on one to learn it.</summary>
public class PetLearnSkillWnd : BaseWnd
{
    private Label m_titleLb;
    private QeGridList m_skillGrid;
    private SceneObject m_skillGridWd;
    private SceneObject m_skillListCellGo;
    private BaseData? m_petData;

    public override void InitData(object[] list)
    {
        m_petData = list is [BaseData pet, ..] ? pet : null;
        base.InitData(list);
    }

    public override void init()
    {
        m_titleLb = TitleLabel;
        m_skillGridWd = Child("skillContentView/content");
        m_skillListCellGo = HideChild("PetLearnAgeCell");
        m_skillGrid = m_skillGridWd.Add<QeGridList>();
        (m_skillGrid.m_startX, m_skillGrid.m_startY) = (22, -20);
        (m_skillGrid.cellW, m_skillGrid.cellH, m_skillGrid.colNum, m_skillGrid.rowNum) = (94, 166, 1, 1);
        (m_skillGrid.m_riskdis, m_skillGrid.totaladd, m_skillGrid.direction) = (2, true, ScrollDirection.VERTICAL);
        m_skillGrid.cellTemplateObj = m_skillListCellGo;
        m_skillGrid.OnCreateCell += onCreatePetSkillCellCallback;
        m_skillGrid.init();
        base.init();
    }

    public override void initFixLb() => m_titleLb.SetText("PET_LEARN_TITLE_STR");

    public override void registEvent()
    {
        Listen(PET_LEARN_SUC, OnPetLearnSuc);
        base.registEvent();
    }

    public override void initWnd()
    {
        base.initWnd();
        InitAllPetSkill();
    }

    /// <summary>
    /// A node that already has the component keeps it, so none gets a second one.
    /// </summary>
    public void onCreatePetSkillCellCallback(SceneObject go) => go.GetOrAdd<PetLearnSkillAgeCell>();

    /// <summary>Whether some skill of the cat's kind is learnable from this age.</summary>
    public bool GetIsHadSkillData(int age) => Skills.Any(id => skill_proto.Instance.Find(id)?.age == age);

    public static int OnCompareAge(PetLearnSkillAgeCellData one, PetLearnSkillAgeCellData two) =>
        ReferenceEquals(one, two) ? 0 : one.p_age.CompareTo(two.p_age);

    private List<int> Skills => m_petData == null ? [] : PetLearnSkillCell.SkillsOf(m_petData);

    private void InitAllPetSkill()
    {
        if (m_petData == null)
        {
            m_skillGrid.SetData([]);
            return;
        }

        List<PetLearnSkillAgeCellData> ages = [];
        foreach (var row in age_group_proto.Instance._table)
        {
            // Table ids are text; one that is not a whole number would throw here and leave the
            // grid unfilled.
            var age = int.Parse(row.id);
            if (GetIsHadSkillData(age))
                ages.Add(new PetLearnSkillAgeCellData(age, m_petData));
        }

        // Ordered by number and not by table order or text, so age 9 comes before age 10.
        ages.Sort(OnCompareAge);
        m_skillGrid.SetData([.. ages]);
    }

    private void OnPetLearnSuc(object?[] list)
    {
        var skillid = Convert.ToInt32(list[0]);
        // Each row is told, and only one that shows this skill reacts. The rows are not built
        // anew.
        foreach (var cell in m_skillGrid.GetAllCells().OfType<PetLearnSkillAgeCell>())
            cell.OnLearnSuc(skillid);
        // Without a cat or a row for the skill there is nothing to name, so the message is left
        // out; the rows above are refreshed by then.
        if (m_petData == null || skill_proto.Instance.Find(skillid) is not { } skill)
            return;

        // The star only picks the colour of the cat's name, and counts as 1 when the cat's kind
        // has no row.
        var star = pet_proto.Instance.Find(m_petData.getValueInt32(AttrKeyDefine.ATTR_PROTOID))?.star ?? 1;
        FlyWordManager.Instance.showSystemTips(TextOf("PET_LEARN_SUC_TIP",
            HtmlUtils.getUiColorText(m_petData.getValueString(AttrKeyDefine.ATTR_NAME) ?? "", ColorDefine.getQualityColor(star)),
            HtmlUtils.getUiColorText(TextOf(skill.name), ColorDefine.NEW_YELLOW_HTML)));
    }
}
