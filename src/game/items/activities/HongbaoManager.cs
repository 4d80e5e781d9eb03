using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>The red envelopes of the main screen: when the next may be opened, and opening it.</summary>
public class HongbaoManager : BaseManager<HongbaoManager>
{
    private const string GiftRow = "12";
    private const int GiftIndex = 2;

    public readonly HongbaoPacket m_packet;
    public readonly HongbaoData m_data = new();
    private readonly WndSlot<HongbaoWnd> m_hongbaownd;

    public HongbaoManager()
    {
        m_packet = new(this);
        m_hongbaownd = PopWindowManager.Instance.Register<HongbaoWnd>(WndNameDefine.HONGBAO_WND);
    }

    public HongbaoWnd? Wnd => m_hongbaownd.Wnd;

    /// <summary>The gold that one envelope holds by the settings, or 0 where they say nothing.</summary>
    public static int GiftAmount => common_data_proto.Instance.Find(GiftRow)?.value is { Count: > GiftIndex } value ? value[GiftIndex] : 0;

    public HongbaoState GetRecvState() => m_data.GetRecvState();

    public bool CanRecv() => m_data.CanRecv();

    public bool CannotRecv() => m_data.CannotRecv();

    public bool MaxCount() => m_data.MaxCount();

    public bool ActClosed() => m_data.ActClosed();

    public string GetNextRecvString() => m_data.GetNextRecvString();

    public void send_hongbao_recv_c2s() => m_packet.send_hongbao_recv_c2s();

    public void recv_hongbao_error_s2c(hongbao_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    /// <summary>Raises nothing: the main screen reads the state when it sets its button up.</summary>
    public void recv_hongbao_init_s2c(hongbao_init_s2c msg) => m_data.InitData(msg);

    public void recv_hongbao_reinit_s2c(hongbao_reinit_s2c msg) => m_data.InitData(msg);

    public void recv_hongbao_recv_state_s2c(hongbao_recv_state_s2c msg)
    {
        m_data.UpdateRecvState(msg);
        EventCenterManager.Instance.disPatch(HONGBAO_STATE);
    }

    /// <summary>The window flies the amount of the settings, so the list goes unread.</summary>
    public void recv_hongbao_recv_suc_s2c(hongbao_recv_suc_s2c msg) => EventCenterManager.Instance.disPatch(HONGBAO_REWARDS);
}
