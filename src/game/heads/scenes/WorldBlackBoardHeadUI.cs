namespace Module;

/// <summary>Opens the writing window for the board.</summary>
public class WorldBlackBoardHeadUI : ActionHeadUI<SceneBlackBoradInteractive>
{
    protected override void onClickAction() => Open(m_data);

    /// <summary>What the board's button does; a tap on the board itself does the same.</summary>
    public static void Open(SceneBlackBoradInteractive board) => PopWindowManager.Instance.open(WndNameDefine.SCENEMESSAGE_CHANGE_WND, board.p_Id);
}
