namespace Module;

/// <summary>Tracks the pickups that the server has placed at fixed spots, picks them up, and names what they gave.</summary>
public class FixedFlashManager : BaseManager<FixedFlashManager>
{
    private readonly FixedFlashData m_data = new();
    private readonly FixedFlashPacket m_packet;

    public FixedFlashManager() => m_packet = new(this);

    public List<int> GetAllFixFlash() => m_data.GetAllFixFlash();

    public bool GetIsShow(int itemid) => m_data.GetIsShow(itemid);

    public void send_fixed_flash_do_c2s(int id) => m_packet.send_fixed_flash_do_c2s(id);

    public void recv_fixed_flash_error_s2c(fixed_flash_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_fixed_flash_init_s2c(fixed_flash_init_s2c msg) => m_data.InitData(msg);

    /// <summary>The spot itself goes only with the delete that follows.</summary>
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

        FlyWordManager.Instance.showSystemTips(LanguageManager.Instance.getLanStr("FIX_FLASH_GET_ITEM_TIP", names));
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
