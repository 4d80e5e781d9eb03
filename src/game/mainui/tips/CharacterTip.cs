/*
 * Builds its nine cells on the first setData by copying a template node.
 */
namespace Module;

/// <summary>Lists the nine temperaments in two columns.</summary>
public class CharacterTip : OskBehaviour
{
    private const int CHARACTER_COUNT = 9;
    private const int RowsPerColumn = 5;
    private const int LeftX = 47, RightX = 250, TopY = -54, RowHeight = 109;

    private SceneObject m_contentNode;
    private SceneObject? m_characterSp;
    /// <summary>
    /// Kept between calls, so that a second setData finds it at nine and adds no cells again.
    /// </summary>
    private int count;

    public void setData()
    {
        if (m_characterSp == null)
            init();
        initUI();
    }

    private void init()
    {
        m_contentNode = Child("contentTipSp");
        m_characterSp = m_contentNode.Child("characterSp");
    }

    private void initUI()
    {
        for (; count < CHARACTER_COUNT; count++)
        {
            var entry = m_contentNode.AddChild(m_characterSp!);
            entry.Active = true;
            entry.SetText("nameLb", $"HERO_CHARACTER_STR_{count + 1}");
            cellPos(count, entry);
        }
    }

    /// <summary>
    /// Indices 0 to 4 fill the left column and 5 to 8 the right. Index 6 lands at X 250 and Y -163,
    /// which is -54 less one row of 109.
    /// </summary>
    private void cellPos(int index, SceneObject obj) =>
        obj.LocalPosition = new Vector3(index < RowsPerColumn ? LeftX : RightX, TopY - RowHeight * (index % RowsPerColumn), 0);
}
