namespace Module;

/// <summary>Opens the writing window for the board.</summary>
public class WorldBlackBoardHeadUI : ActionHeadUI<SceneBlackBoradInteractive>
{
    protected override void onClickAction() => PopWindowManager.Instance.open(WndNameDefine.SCENEMESSAGE_CHANGE_WND, m_data.p_Id);
}
