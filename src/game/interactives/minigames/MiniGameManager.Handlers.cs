namespace Module;

// What the server says about the match queue and the running game.
public partial class MiniGameManager
{
    public void recv_mini_game_error_s2c(mini_game_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_mini_game_matching_list_s2c(mini_game_matching_list_s2c msg) =>
        PopWindowManager.Instance.open(WndNameDefine.MINIGAME_MATCH_WND, msg);

    public void recv_mini_game_match_suc_s2c(mini_game_match_suc_s2c msg) { }

    /// <summary>The queue's window goes, and a word says that the player is out of the queue, not only out of its window.</summary>
    public void recv_mini_game_cancel_match_suc_s2c(mini_game_cancel_match_suc_s2c msg)
    {
        PopWindowManager.Instance.hide(WndNameDefine.MINIGAME_MATCH_WND);
        FlyWordManager.Instance.showSystemTipsWithLanguageKey("MINIGAME_LEFT_QUEUE_STR");
    }

    /// <summary>A game that does not name the player is not theirs: loading it would take them out of where they are.</summary>
    public void recv_mini_game_loading_s2c(mini_game_loading_s2c msg)
    {
        if (!msg.members.Any(member => MainCharManager.Instance.getIsSelf(member.roleid)))
        {
            Log.Warning("a mini game came without the player among its members");
            return;
        }

        CreateMiniGame(msg);
    }

    public void recv_mini_game_loading_progress_s2c(mini_game_loading_progress_s2c msg) => m_progress.SetOther(msg.roleid, msg.progress);

    public void recv_mini_game_prepare_s2c(mini_game_prepare_s2c msg) => OnAllMemberPrepareToStart(msg.countdown);

    public void recv_mini_game_start_s2c(mini_game_start_s2c msg) => OnMiniGameStart();

    public void recv_mini_game_quit_s2c(mini_game_quit_s2c msg) => OnLeaveGame();

    public void recv_mini_game_member_add_s2c(mini_game_member_add_s2c msg) =>
        EventCenterManager.Instance.disPatch(EventCenterType.MINIGAME_MEMBER_ADD, msg.member);

    public void recv_mini_game_member_delete_s2c(mini_game_member_delete_s2c msg) =>
        EventCenterManager.Instance.disPatch(EventCenterType.MINIGAME_MEMBER_DELETE, msg.roleid);

    public void recv_mini_game_remove_member_s2c(mini_game_remove_member_s2c msg)
    {
        if (GetIsInGame())
            p_minigameCore?.DestroyMember(msg.roleid);
    }

    /// <summary>Only an end for everybody stops the platforms; a player who is out alone watches the others on.</summary>
    public void recv_mini_game_over_s2c(mini_game_over_s2c msg)
    {
        if (msg.is_over == (byte)MiniGameDefine.MiniGameOverType.ALL_OVER)
            DoEndGame();
        PopWindowManager.Instance.open(WndNameDefine.MINIGAME_RESULT_WND, msg);
    }

    public void recv_mini_game_crash_s2c(mini_game_crash_s2c msg)
    {
        FlyWordManager.Instance.showSystemError(msg.errno, true);
        OnLeaveGame();
    }
}
