namespace Module;

/// <summary>A mini game's button: its icon and name, what the game is and how long a round lasts; a tap queues the player for it.</summary>
public class MiniGameChooseCell : QeBaseCell
{
    // Each game's name key with this after it names the line that says what the game is.
    private const string DescriptionSuffix = "_DESC";

    private SelfLoadTexTure m_iconTexLoad;
    private Label m_minigameLb, m_descriptionLb, m_roundLb;
    private bool m_isinit;
    private mini_game_common_protoItem? m_protpdata;

    public override void SetData(object? data)
    {
        if (!m_isinit)
        {
            m_minigameLb = Child<Label>("btnLb");
            (m_descriptionLb, m_roundLb) = (Child<Label>("desLb"), Child<Label>("roundLb"));
            m_iconTexLoad = Child("icontex").Add<SelfLoadTexTure>();
            Node.OnClick(OnClick);
            m_isinit = true;
        }

        if (data is not mini_game_common_protoItem row)
            return;

        m_protpdata = row;
        m_minigameLb.SetText(row.name);
        m_descriptionLb.SetText(row.name + DescriptionSuffix);
        m_roundLb.SetText("MINIGAME_ROUND_STR", row.join_num, row.game_time);
        m_iconTexLoad.LoadTeatureMat(PathManager.Instance.getCodeLoadMat("xiaoyouxi/" + row.icon));
    }

    public override object? GetData() => m_protpdata;

    public override object? GetDataId() => m_protpdata?.id;

    /// <summary>Hide-ball has a queue of its own; every other game goes by its type.</summary>
    private void OnClick()
    {
        if (m_protpdata == null || !byte.TryParse(m_protpdata.id, out var type))
            return;

        if (type == (byte)MiniGameDefine.MiniGameType.HideBall)
            HideBallManager.Instance.send_hide_ball_match_c2s();
        else
            MiniGameManager.Instance.send_mini_game_match_c2s(type);
    }
}
