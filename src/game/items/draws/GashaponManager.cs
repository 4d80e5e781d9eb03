/*
 * Connects the server's capsule messages with the stored counts and the two capsule windows. The
 * constructor has GashaponPacket register this object as message handler, then registers a slot
 * for each window. Of the received messages, init and update go into GashaponData, an error
 * becomes a tip, and a successful draw opens the reveal and hides the draw window. GetShownPet is
 * shared by that last handler and the reveal window, so both judge by the same test whether a cat
 * can be shown.
 */
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>Draws cats from the capsule machines: keeps today's count, asks for draws, and reveals the cat that was won.</summary>
public class GashaponManager : BaseManager<GashaponManager>
{
    private readonly GashaponPacket m_packet;
    private readonly GashaponData m_data = new();
    private readonly WndSlot<GashaponDrawWnd> m_drawSlot;
    private readonly WndSlot<GashaponDrawSucWnd> m_drawSucSlot;

    public GashaponManager()
    {
        // Hands out this object while its constructor is still running, before the slots are
        // assigned. m_data exists by then, because field initializers run ahead of the constructor
        // body.
        m_packet = new(this);
        var windows = PopWindowManager.Instance;
        m_drawSlot = windows.Register<GashaponDrawWnd>(WndNameDefine.GASHAPON_DRAW_WND);
        m_drawSucSlot = windows.Register<GashaponDrawSucWnd>(WndNameDefine.GASHAPON_DRAWSUC_WND);
    }

    public GashaponDrawWnd? m_drawwnd => m_drawSlot.Wnd;

    public GashaponDrawSucWnd? m_drawsucwnd => m_drawSucSlot.Wnd;

    public BaseWnd OpenDrawWnd(SceneObject[] go, object[] list) => m_drawSlot.Open(go, list);

    public void CloseDrawWnd(object[] list) => m_drawSlot.Close(list);

    public BaseWnd OpenDrawSucWnd(SceneObject[] go, object[] list) => m_drawSucSlot.Open(go, list);

    public void CloseDrawSucWnd(object[] list) => m_drawSucSlot.Close(list);

    public int GetTodayDrawTimes() => m_data.GetTodayDrawTimes();

    public void send_gashapon_draw_c2s(byte type) => m_packet.send_gashapon_draw_c2s(type);

    public void recv_gashapon_error_s2c(gashapon_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_gashapon_init_s2c(gashapon_init_s2c msg) => m_data.InitData(msg);

    public void recv_gashapon_update_s2c(gashapon_update_s2c msg)
    {
        // The new count is stored before the event goes out, because the draw window answers the
        // event by reading it back through GetTodayDrawTimes.
        m_data.UpdateData(msg);
        EventCenterManager.Instance.disPatch(GASHAPON_UPDATE_TIMES);
    }

    /// <summary>A cat that cannot be shown is logged, and the draw window closes without a reveal.</summary>
    public void recv_gashapon_draw_suc_s2c(gashapon_draw_suc_s2c msg)
    {
        // Tested before opening, since the reveal window would have no cat to fill its panel with.
        // Only the opening depends on the test; hiding the draw window and telling the guide
        // happen either way.
        if (GetShownPet(msg) != null)
            PopWindowManager.Instance.open(WndNameDefine.GASHAPON_DRAWSUC_WND, msg);
        PopWindowManager.Instance.hide(WndNameDefine.GASHAPON_DRAW_WND, false);
        GuideManager.Instance.TriggerEvent(GuideDefine.GuideTriggerType.CloseWnd, WndNameDefine.GASHAPON_DRAW_WND);
    }

    /// <summary>The first cat of a draw with its row, or null when the store or the table lacks it.</summary>
    public static (BaseData Pet, pet_protoItem Row)? GetShownPet(gashapon_draw_suc_s2c msg)
    {
        // The pattern fails on a null array as well as an empty one. With the ids [7, 9] the
        // method goes on with 7 and ignores 9.
        if (msg.petids is not [var petId, ..])
        {
            LoggerHelper.Error("A capsule draw brought no cat.");
            return null;
        }

        // The message brings just the id, so the cat has to be in PetManager's store by the time
        // the draw is handled; otherwise there is no reveal.
        if (PetManager.Instance.GetPetById(petId) is not { } pet)
        {
            LoggerHelper.Error($"The drawn cat {petId} is not among the player's cats.");
            return null;
        }

        // The row's key comes from the stored cat's attribute, read as a string, and not from the
        // draw message.
        var kind = pet.getValueString(AttrKeyDefine.ATTR_PROTOID);
        if (pet_proto.Instance.Find(kind) is not { } row)
        {
            LoggerHelper.Error($"The drawn cat {petId} is of the kind {kind}, which has no row.");
            return null;
        }

        return (pet, row);
    }
}
