namespace Module;

/// <summary>Tracks the pickups that the server has placed at fixed spots, picks them up, and names what they gave.</summary>
public class FixedFlashManager : BaseManager<FixedFlashManager>
{
    private readonly FixedFlashData m_data = new();
    private readonly FixedFlashPacket m_packet;

    // The kind of pickup that is a fire, which is put out rather than picked up.
    private const int Fire = 2;

    // The pickup last acted on, whose reward the next success brings.
    private int m_lastDone;

    // The word on the last find, while it may still be on the screen.
    private string? m_lastTold;

    public FixedFlashManager() => m_packet = new(this);

    public List<int> GetAllFixFlash() => m_data.GetAllFixFlash();

    public bool GetIsShow(int itemid) => m_data.GetIsShow(itemid);

    public void send_fixed_flash_do_c2s(int id)
    {
        m_lastDone = id;
        m_packet.send_fixed_flash_do_c2s(id);
    }

    public void recv_fixed_flash_error_s2c(fixed_flash_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_fixed_flash_init_s2c(fixed_flash_init_s2c msg) => m_data.InitData(msg);

    /// <summary>
    /// The spot itself goes only with the delete that follows. What a fire gave is told as the reward for putting it out, so
    /// that a present that comes as the flames die is not a riddle.
    /// </summary>
    public void recv_fixed_flash_do_suc_s2c(fixed_flash_do_suc_s2c msg)
    {
        if (msg.rewards.Length == 0)
            return;

        var names = "";
        foreach (var reward in msg.rewards)
        {
            if (item_proto.Instance.Find(reward.protoid) is not { } row)
                continue;
            var name = LanguageManager.Instance.getLanStr(row.name);
            names = names.Length == 0 ? name : $"{names},{name}";
        }

        // Each find takes the place of the word on the one before, as the extinguisher just taken from its post once the
        // fire beside it is out.
        var isFire = fixed_flash_proto.Instance.Find(m_lastDone)?.type == Fire;
        if (m_lastTold != null)
            FlyWordManager.Instance.WithdrawSystemTips(m_lastTold);
        m_lastTold = LanguageManager.Instance.getLanStr(isFire ? "FIX_FLASH_FIRE_OUT_ITEM_TIP" : "FIX_FLASH_GET_ITEM_TIP", names);
        FlyWordManager.Instance.showSystemTips(m_lastTold);
    }

    public void recv_fixed_flash_add_s2c(fixed_flash_add_s2c msg)
    {
        m_data.AddData(msg.ids);
        EventCenterManager.Instance.disPatch(EventCenterType.FIX_ITEM_UPDATE, msg.ids);
    }

    public void recv_fixed_flash_delete_s2c(fixed_flash_delete_s2c msg)
    {
        m_data.RemoveData(msg.id);
        EventCenterManager.Instance.disPatch(EventCenterType.FIX_ITEM_UPDATE, new[] { msg.id });
    }
}
