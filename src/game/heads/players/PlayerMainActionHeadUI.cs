/*
 * Switches the menu over the main player between a first page of two buttons and a page of action
 * cells. TurnTo stores the page in m_choosetype and initUI rebuilds from it: ShowPage clears the
 * old cells, and one new cell is made for each row of the player's model with that type. Closing
 * at clicks elsewhere is left to ActionMenuUI.
 */
namespace Module;

/// <summary>Offers the main player's expressions and actions, a page for each.</summary>
public class PlayerMainActionHeadUI : ActionMenuUI<PlayerMainActionCell>
{
    /// <summary>
    /// Expressions and Actions are also compared with a row's own_type, so their values must agree
    /// with the table.
    /// </summary>
    private const int FirstPage = 0, Expressions = 1, Actions = 2;

    private WorldMainPlayerCreature m_mainplayerCreature;
    private SceneObject m_expressionBtn, m_actionBtn, m_actionBackBtn;
    private int m_choosetype = FirstPage;

    public void SetData(WorldMainPlayerCreature player)
    {
        m_mainplayerCreature = player;
        if (!is_init)
            _init();
        initUI();
    }

    protected override void _init()
    {
        // Runs first, as it finds the two page nodes searched below.
        base._init();
        m_expressionBtn = m_typechooseNode.Child("expressionBtn");
        m_actionBtn = m_typechooseNode.Child("actionBtn");
        m_actionBackBtn = m_actionchooseNode.Child("backBtn");
        RegistEvent();
    }

    protected override void DestroyHead() => m_mainplayerCreature.DestroyActionHead();

    private void RegistEvent()
    {
        // Bound as menu buttons because a plain OnClick would leave them unknown to the base
        // class, which would close the menu as the page turns.
        BindMenuButton(m_expressionBtn, onClickExpression);
        BindMenuButton(m_actionBtn, onClickAction);
        BindMenuButton(m_actionBackBtn, onClickBack);
        Listen(EventCenterType.ROLE_INTERACTIVE_ADD, OnIteractiveAdd);
    }

    private void initUI()
    {
        ShowPage(ofCells: m_choosetype != FirstPage);
        if (m_choosetype == FirstPage)
            return;

        foreach (var (index, row) in GetInteractiveDatas().Index())
        {
            // Row 0 takes pos_1. A row beyond the last slot is logged and left out, and the others
            // still show.
            if (m_actionchooseNode.Find($"pos_{index + 1}") is { } slot)
                CreateActionCell(slot.LocalPosition).SetData(row);
            else
                LoggerHelper.Error($"The action menu has no slot left for action {row.id}.");
        }
    }

    private IEnumerable<role_interactive_protoItem> GetInteractiveDatas() =>
        PlayerMainActionCell.RowsOf(m_mainplayerCreature.p_Data).Where(row => row.own_type == m_choosetype);

    private void onClickExpression() => TurnTo(Expressions);

    private void onClickAction() => TurnTo(Actions);

    private void onClickBack() => TurnTo(FirstPage);

    private void TurnTo(int page)
    {
        m_choosetype = page;
        initUI();
    }

    private void OnIteractiveAdd(object[] args)
    {
        if (PlayerMainActionCell.UnlockedIn(args) is { } id)
        {
            // Nothing is found while another page shows; a cell made later reads its lock state in
            // its own SetData.
            var playerMainActionCell = m_actionCells.Find(cell => cell.GetInterId() == id);
            if (playerMainActionCell != null)
                playerMainActionCell.OnUpdateIsOpen();
        }
    }
}
