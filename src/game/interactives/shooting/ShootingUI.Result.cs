namespace Module;

// What the player is told when a round is over: the score, the place on the board, and another round or the way out.
public partial class ShootingUI
{
    private void ShowResult(int rank)
    {
        var again = (WorldBuildingInterManager.Instance.GetSelfInteractiveBuilding() as WorldBuildingShooting)?.AgainAtOwnSeat();
        var cost = common_data_proto.Instance.Get(CommonValueDefine.COMMON_KEY_SHOOTING_COST).value[0];
        List<string> lines = [TextOf("SHOOTING_RESULT_SCORE", m_score)];
        if (rank != 0)
            lines.Add(TextOf("SHOOTING_RESULT_RANK", rank));
        lines.Add(TextOf("SHOOTING_RESULT_AGAIN", cost));
        DialogManager.Instance.ShowCommonDialog(new DialogArgs
        {
            info = string.Join("\n", lines),
            btnLeftstr = TextOf("SHOOTING_AGAIN_STR"),
            btnRightstr = TextOf("SHOOTING_LEAVE_STR"),
            btnLeftFunc = again == null ? null : _ => again(),
        });
    }
}
