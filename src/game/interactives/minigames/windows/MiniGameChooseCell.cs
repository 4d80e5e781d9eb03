namespace Module;

/// <summary>
/// A mini game's button: its icon and name, what the game is and how long a round lasts, which is the game's own line, as a
/// carousel round lasts only while the cat stays on; a tap queues the player for it.
/// </summary>
public class MiniGameChooseCell : QeBaseCell
{
    // Each game's name key with these after it names the lines that say what the game is and how long a round lasts.
    private const string DescriptionSuffix = "_DESC", RoundSuffix = "_ROUND";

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
        m_roundLb.SetText(row.name + RoundSuffix, row.join_num, row.game_time);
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
