namespace Module;

// What the server says about the match queue and the running round.
public partial class HideBallManager
{
    public void recv_hide_ball_error_s2c(hide_ball_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    /// <summary>The round broke down on the server's side; nothing more will come for it.</summary>
    public void recv_hide_ball_crash_s2c(hide_ball_crash_s2c msg)
    {
        FlyWordManager.Instance.showSystemError(msg.errno, true);
        OnLeaveGame();
    }

    public void recv_hide_ball_matching_list_s2c(hide_ball_matching_list_s2c msg)
    {
        PopWindowManager.Instance.hideAllWithOutUIWnd();
        PopWindowManager.Instance.open(WndNameDefine.HIDEBALL_MATCH_WND, msg);
    }

    public void recv_hide_ball_match_suc_s2c(hide_ball_match_suc_s2c msg) { }

    /// <summary>The queue's window goes, and a word says that the player is out of the queue, not only out of its window.</summary>
    public void recv_hide_ball_cancel_match_suc_s2c(hide_ball_cancel_match_suc_s2c msg)
    {
        PopWindowManager.Instance.hide(WndNameDefine.HIDEBALL_MATCH_WND);
        FlyWordManager.Instance.showSystemTipsWithLanguageKey("MINIGAME_LEFT_QUEUE_STR");
    }

    /// <summary>A round that does not name the player is not theirs: loading it would take them out of where they are.</summary>
    public void recv_hide_ball_game_loading_start_s2c(hide_ball_game_loading_start_s2c msg)
    {
        if (!msg.members.Any(member => MainCharManager.Instance.getIsSelf(member.roleid)))
        {
            Log.Warning("a hide-ball round came without the player among its members");
            return;
        }

        CreateHideBallGame(msg);
    }

    public void recv_hide_ball_loading_progress_s2c(hide_ball_loading_progress_s2c msg) => m_progress.SetOther(msg.roleid, msg.progress);

    public void recv_hide_ball_game_prepare_s2c(hide_ball_game_prepare_s2c msg) => OnAllMemberPrepareToStart(msg.countdown);

    public void recv_hide_ball_game_start_s2c(hide_ball_game_start_s2c msg) => OnHideBallGameStart(msg.countdown);

    public void recv_hide_ball_gold_appear_s2c(hide_ball_gold_appear_s2c msg)
    {
        if (GetIsInGame())
            p_hideBallCore?.CreateGold(msg);
    }

    public void recv_hide_ball_gold_delete_s2c(hide_ball_gold_delete_s2c msg)
    {
        if (GetIsInGame())
            p_hideBallCore?.DestroyGold(msg.id);
    }

    public void recv_hide_ball_update_gold_s2c(hide_ball_update_gold_s2c msg) =>
        EventCenterManager.Instance.disPatch(EventCenterType.HIDEBALL_SELF_GOLD_CHANGE, msg.value);

    public void recv_hide_ball_stone_appear_s2c(hide_ball_stone_appear_s2c msg)
    {
        if (GetIsInGame())
            p_hideBallCore?.CreateStone(msg.stones);
    }

    public void recv_hide_ball_stone_delete_s2c(hide_ball_stone_delete_s2c msg)
    {
        if (GetIsInGame())
            p_hideBallCore?.DestroyStoneList(msg.ids);
    }

    public void recv_hide_ball_quit_s2c(hide_ball_quit_s2c msg) => OnLeaveGame();

    public void recv_hide_ball_remove_member_s2c(hide_ball_remove_member_s2c msg)
    {
        if (GetIsInGame())
            p_hideBallCore?.DestroyMember(msg.roleid);
    }

    public void recv_hide_ball_game_over_s2c(hide_ball_game_over_s2c msg)
    {
        if (GetIsInGame())
            p_hideBallCore?.EndGame();
        PopWindowManager.Instance.open(WndNameDefine.HIDEBALL_RESULT_WND, msg);
    }

    public void recv_hide_ball_member_add_s2c(hide_ball_member_add_s2c msg) =>
        EventCenterManager.Instance.disPatch(EventCenterType.HIDEBALL_MEMBER_ADD, msg.member);

    public void recv_hide_ball_member_delete_s2c(hide_ball_member_delete_s2c msg) =>
        EventCenterManager.Instance.disPatch(EventCenterType.HIDEBALL_MEMBER_DELETE, msg.roleid);
}
