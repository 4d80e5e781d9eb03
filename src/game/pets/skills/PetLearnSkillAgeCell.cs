/*
 * Lays out the skills of one age side by side, in cells copied from a hidden template. updateUI
 * refills the row through InitAllSkill, which first moves the old cells to m_recycleskillPetCells
 * and then draws on them before copying new ones. The window hands the id of a learned skill to
 * OnLearnSuc, which refreshes the cell that shows it.
 */
namespace Module;

/// <summary>A row of the skill window: the name of an age, and the cat's skills that can be learned from it on.</summary>
public class PetLearnSkillAgeCell : QeCell<PetLearnSkillAgeCellData>
{
    private const int SkillSpacing = 100;

    private readonly List<PetLearnSkillCell> m_skillPetCells = [];
    private readonly List<PetLearnSkillCell> m_recycleskillPetCells = [];
    private Label m_ageLb;
    private SceneObject m_skillPos;
    private SceneObject m_skillTemplateGo;

    public override object? GetDataId() => Data?.p_age;

    protected override void init()
    {
        m_ageLb = Child<Label>("ageLb");
        m_skillPos = Child("skillpos");
        m_skillTemplateGo = m_skillPos.Hide("PetSkillCell");
    }

    public override void updateUI()
    {
        m_ageLb.SetText(age_group_proto.Instance.Get(Data.p_age).name);
        InitAllSkill();
    }

    protected override void ShowNothing() => RecycleSkillCells();

    public void InitAllSkill()
    {
        RecycleSkillCells();
        foreach (var id in PetLearnSkillCell.SkillsOf(Data.p_herodata))
        {
            // A skill without a table row gives null here, which equals no age, so it is passed
            // over too.
            if (skill_proto.Instance.Find(id)?.age != Data.p_age)
                continue;

            var cell = CreateSkillCell();
            cell.SetData(new PetLearnSkillCellData(id, Data.p_herodata));
            // The count is read before the cell is added, so the first cell stands at 0 and the
            // third at 200.
            cell.Node.LocalPosition = new Vector3(SkillSpacing * m_skillPetCells.Count, 0, 0);
            m_skillPetCells.Add(cell);
        }
    }

    /// <summary>Hides the cells in use and keeps them, in order, for the next filling.</summary>
    public void RecycleSkillCells()
    {
        foreach (var cell in m_skillPetCells)
            cell.Node.Active = false;
        m_recycleskillPetCells.AddRange(m_skillPetCells);
        m_skillPetCells.Clear();
    }

    public PetLearnSkillCell CreateSkillCell()
    {
        PetLearnSkillCell cell;
        if (m_recycleskillPetCells.Count == 0)
        {
            cell = m_skillPos.AddChild(m_skillTemplateGo).Add<PetLearnSkillCell>();
        }
        else
        {
            cell = m_recycleskillPetCells[0];
            m_recycleskillPetCells.RemoveAt(0);
        }

        cell.Node.Active = true;
        return cell;
    }

    public void OnLearnSuc(int skillid)
    {
        // Finds nothing when the skill belongs to another age, as the window calls every row.
        var cell = m_skillPetCells.Find(cell => Equals(cell.GetDataId(), skillid));
        if (cell != null)
            cell.OnLearnSuc();
    }
}
