/*
 * Lays out one cell per row of the role table and keeps the id of the chosen one, from which it
 * builds the record for the next step. init creates the cells, and initWnd then selects the first
 * role. A click comes back through OnChooseCellFunc, which turns away roles that are not open;
 * InitChooseCell then stores the id, redraws the marks and changes the model. The cells hold no
 * selection and ask OnGetIsChoosed instead.
 */
namespace Module;

/// <summary>The first step of creating a role: who to be.</summary>
public class ChooseRoleWnd : StageWnd
{
    private const int Columns = 2;
    private const int ColumnStep = 206;
    private const int RowStep = -190;
    private const int FirstLevel = 1;

    private readonly List<ChooseRoleCell> m_chooseRoleCells = [];
    private SceneObject m_chooseNode, m_chooseposNode, m_chooseRoleGo, m_sureBtn;
    private int m_chooseprotoid;

    public override void init()
    {
        InitStage();
        m_chooseNode = Child("ChooseNode");
        m_chooseposNode = m_chooseNode.Child("pos");
        m_chooseRoleGo = m_chooseposNode.Hide("ChooseRoleCell");
        m_sureBtn = m_chooseNode.Child("sureBtn");
        // Must follow the lookups above, since it copies the template into the position node.
        InitChoosePlayers();
        UtilsGame.RequestDeviceStartEvent(UtilsGame.UserLogBeforeGame.ENTER_CHANGE_FACE);
        base.init();
    }

    public override void initFixLb()
    {
        m_chooseNode.SetText("choosetitle/titleLb", "CHOOSE_ROLE_TITLE_STR");
        m_sureBtn.SetText("btnLb", "CREATE_ROLE_NEXT_STR");
    }

    public override void registEvent()
    {
        m_sureBtn.OnClick(OnClickSure);
        base.registEvent();
    }

    public override void initWnd()
    {
        // An empty table leaves nothing chosen and the model unset.
        if (role_proto.Instance.First() is { } first)
            InitChooseCell(int.Parse(first.id));
    }

    public void OnChooseCellFunc(int protoid)
    {
        // A locked role gives a tip and keeps the present choice. Clicking the chosen role again
        // does nothing, which spares rebuilding the model.
        if (role_proto.Instance.Get(protoid).isopen != 1)
            ShowTip("ROLE_IS_UN_OPEN_STR");
        else if (!OnGetIsChoosed(protoid))
            InitChooseCell(protoid);
    }

    public void InitChooseCell(int protoid)
    {
        // The id has to change first, because each cell's redraw asks OnGetIsChoosed, which
        // compares with it.
        m_chooseprotoid = protoid;
        m_chooseRoleCells.ForEach(cell => cell.UpdateSelected());
        m_playerController.SetPetData(NewRecord());
    }

    public bool OnGetIsChoosed(int protoid) => protoid == m_chooseprotoid;

    public void OnClickSure(SceneObject go) => TakeStep(() => Global.popWndMgr.open(WndNameDefine.CHOOSE_PRESETCLOTH_WND, NewRecord()));

    /// <summary>
    /// Makes a fresh record per call, so the model's record and the one given to the next window
    /// are separate objects.
    /// </summary>
    private BaseData NewRecord() => new(m_chooseprotoid, CreatureDefine.TYPE_PLAYER, FirstLevel);

    private void InitChoosePlayers()
    {
        foreach (var (index, role) in role_proto.Instance._table.Index())
        {
            // Both callbacks must be in place before the cell draws, as its selection mark calls
            // OnGetIsChoosed without a null check.
            var cell = m_chooseposNode.AddChild(m_chooseRoleGo).Add<ChooseRoleCell>();
            (cell.OnChooseCellFunc, cell.OnGetIsChoosed) = (OnChooseCellFunc, OnGetIsChoosed);
            cell.Node.Active = true;
            // Fills rows of two from left to right, going down: index 3 is column 1 of row 1, at
            // (206, -190).
            cell.Node.LocalPosition = new Vector3(index % Columns * ColumnStep, index / Columns * RowStep, 0);
            cell.SetData(int.Parse(role.id));
            m_chooseRoleCells.Add(cell);
        }
    }
}
