/*
 * Builds the list of mini games from the config table. InitAllMiniGame runs on each initWnd: it
 * destroys the earlier buttons, then puts a copy of the template at a numbered place for each row
 * and hands the row to its cell. m_allchooseCells holds the cells so that the next run can remove
 * them.
 */
namespace Module;

/// <summary>One button for each mini game of the table, at the places that the window holds for them; it stays open after a tap.</summary>
public class MiniGameChooseWnd : BaseWnd
{
    private SceneObject m_miniGameBtn, m_MiniGamePos;
    private readonly List<MiniGameChooseCell> m_allchooseCells = [];

    public override void init()
    {
        m_miniGameBtn = HideChild("MiniGameBtn");
        m_MiniGamePos = Child("MiniGamePos");
        m_closeBtn = Child("frame/closeBtn");
        base.init();
    }

    public override void initWnd()
    {
        base.initWnd();
        InitAllMiniGame();
    }

    public void InitAllMiniGame()
    {
        ClearAllGames();
        var place = 0;
        mini_game_common_proto.Instance.ListItem(row =>
        {
            // Places count from 1 in table order, so the third row goes to pos_3. The number moves
            // on even when a place is missing, and the return below skips just that row.
            var pos = m_MiniGamePos.Find("pos_" + (++place).ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (pos == null)
            {
                LoggerHelper.Warning($"The games window has no place for game \"{row.id}\".");
                return;
            }

            var button = pos.AddChild(m_miniGameBtn);
            button.Active = true;
            var cell = button.Add<MiniGameChooseCell>();
            cell.SetData(row);
            m_allchooseCells.Add(cell);
        });
    }

    public void ClearAllGames()
    {
        foreach (var cell in m_allchooseCells)
            cell.Node.Destroy();
        m_allchooseCells.Clear();
    }
}
