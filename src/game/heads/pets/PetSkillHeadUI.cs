/*
 * Spreads a cat's skills over a fixed set of cells, one page at a time. SetData reads the skills
 * into m_skilldatas, goes back to page 1 and draws; the arrows only change m_curpage and draw
 * again from that same list. Clicks reach the menu twice over: the buttons have handlers of their
 * own, while OnClickDispatch hears of clicks anywhere and closes the menu at one that is not on
 * its buttons.
 */
using static AttrKeyDefine;

namespace Module;

/// <summary>The cat's skills, learned ones first, six to a page.</summary>
public class PetSkillHeadUI : OskBehaviour
{
    private SceneObject m_nodepos, m_backBtn, m_pageNode, m_leftpageBtn, m_rightpageBtn;
    private WorldMainPetCreature m_petCreature;
    private List<PetSkillHeadCell> m_headCells;
    private List<PetSkillHeadCellData> m_skilldatas = [];
    private int m_onpage_shownum = 6;
    private int m_curpage = 1;
    private bool is_init;

    public int CurPage => m_curpage;

    public void SetData(WorldMainPetCreature pet)
    {
        m_petCreature = pet;
        InitSkillData();
        m_curpage = 1;
        if (!is_init)
            _init();
        initUI();
    }

    /// <summary>
    /// Rounds up by integer division: 6 skills give 5 / 6 + 1 = 1 page and 7 give 6 / 6 + 1 = 2. No
    /// skills give -1 / 6 + 1 = 1, as the division drops towards zero, so page 1 is there even when
    /// empty.
    /// </summary>
    public int GetMaxPage() => (m_skilldatas.Count - 1) / m_onpage_shownum + 1;

    protected override void _OnDestroy()
    {
        Pointer.AnyClick -= OnClickDispatch;
        base._OnDestroy();
    }

    private void _init()
    {
        m_nodepos = Child("node");
        m_backBtn = m_nodepos.Child("backBtn");
        m_headCells = [];
        // The slot nodes count from 1 and the list from 0, so m_headCells[0] sits on pos_1.
        for (var slot = 1; slot <= m_onpage_shownum; slot++)
            m_headCells.Add(m_nodepos.Child($"pos_{slot}").Add<PetSkillHeadCell>());
        m_pageNode = m_nodepos.Child("pagenode");
        m_leftpageBtn = m_pageNode.Child("leftPage");
        m_rightpageBtn = m_pageNode.Child("rightPage");
        is_init = true;
        RegistEvent();
    }

    private void RegistEvent()
    {
        Pointer.AnyClick += OnClickDispatch;
        m_backBtn.OnClick(onClickBack);
        m_leftpageBtn.OnClick(onClickLeft);
        m_rightpageBtn.OnClick(onClickRight);
    }

    private void InitSkillData()
    {
        var pet = m_petCreature.p_Data;
        var learned = pet.GetList<int>(ATTR_SELF_PET_SKILLS);
        m_skilldatas = [.. learned.Select(id => new PetSkillHeadCellData(id, pet))];
        // A cat without a row in the table gets an empty list here, and so shows only what it has
        // learned.
        var all = pet_proto.Instance.Find(pet.getValueString(ATTR_PROTOID))?.all_skills ?? [];
        m_skilldatas.AddRange(all.Where(id => !learned.Contains(id)).Select(id => new PetSkillHeadCellData(id, pet)));
    }

    /// <summary>
    /// The first cell of page 2 reads 0 + 6 * (2 - 1) = 6, the seventh skill. Past the end this is
    /// null, by which initUI hides the cell.
    /// </summary>
    private PetSkillHeadCellData? GetSkillDataByCurPageByIndex(int index) =>
        m_skilldatas.ElementAtOrDefault(index + m_onpage_shownum * (m_curpage - 1));

    private void initUI()
    {
        for (var index = 0; index < m_headCells.Count; index++)
        {
            var cell = m_headCells[index];
            var data = GetSkillDataByCurPageByIndex(index);
            cell.Node.Active = data != null;
            if (data != null)
                cell.SetData(data);
        }

        UpdatePageShow();
    }

    private void UpdatePageShow()
    {
        m_leftpageBtn.Active = m_curpage != 1;
        m_rightpageBtn.Active = m_curpage != GetMaxPage();
    }

    private void OnClickDispatch(SceneObject go)
    {
        // A cell that has never been filled answers false, so it needs no button yet to be asked.
        if (go != m_backBtn && go != m_leftpageBtn && go != m_rightpageBtn && !m_headCells.Exists(cell => cell.GetIsSkillBtn(go)))
            m_petCreature.DestroySkillHead();
    }

    private void onClickLeft()
    {
        m_curpage = Math.Max(1, m_curpage - 1);
        initUI();
    }

    private void onClickRight()
    {
        m_curpage = Math.Min(GetMaxPage(), m_curpage + 1);
        initUI();
    }

    private void onClickBack()
    {
        m_petCreature.TriggerCreateActionHead();
        m_petCreature.DestroySkillHead();
    }
}
