/*
 * Runs the gold shop between the server, the channel's payment and the windows. The server's list
 * of charge ids goes into ChargeData, an event announces it, and getNormalCharge turns it into
 * offers using the channel's rows. doCharge raises two waiting flags and a loading mask before it
 * calls the channel; onChargeReturn lowers one flag, the server's success or error message lowers
 * the other, and the mask goes once both are down. After a paid purchase the transport beats
 * faster until the server has answered.
 */
using System.Globalization;
using static ChargeDefine;
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>
/// Buys gold with real money through the channel's store: lists the offers that the server names, pays through the channel,
/// and keeps a waiting mask up until both the channel and the server have answered.
/// </summary>
public class ChargeManager : BaseManager<ChargeManager>
{
    private const string StorePrefixKey = "CONFIG_OF_STORE_PRE_FIX";
    private const float PaidHeartBeatSeconds = 1;

    public readonly ChargePacket m_packet;
    public readonly ChargeData m_data = new();
    private readonly WndSlot<ChargeWnd> m_chargeWnd;
    private readonly WndSlot<ChargeSucWnd> m_chargesucWnd;
    /// <summary>
    /// Room for one callback only: each doCharge overwrites it, and proc_callback empties it.
    /// </summary>
    private Action<bool>? m_callBack;
    private bool isInitPrice;
    /// <summary>
    /// doCharge raises this flag and the next together. They fall separately because the two
    /// answers can come in either order, except that a failed payment ends both waits.
    /// </summary>
    private bool m_waitSDKReturn;
    private bool m_waitServerReturn;

    public ChargeManager()
    {
        m_packet = new(this);
        m_chargeWnd = PopWindowManager.Instance.Register<ChargeWnd>(WndNameDefine.CHARGE_WND);
        m_chargesucWnd = PopWindowManager.Instance.Register<ChargeSucWnd>(WndNameDefine.CHARGE_SUC_WND);
    }

    public ChargeWnd? ChargeWnd => m_chargeWnd.Wnd;

    public ChargeSucWnd? ChargeSucWnd => m_chargesucWnd.Wnd;

    public bool IsWaitingForSdk => m_waitSDKReturn;

    public bool IsWaitingForServer => m_waitServerReturn;

    private static PlatformBase Channel => PlatformManager.Instance.CurPlatform;

    /// <summary>
    /// Rows are keyed by channel number and charge id, so charge 12 on channel 3 is looked up as
    /// "3_12". The result is null when the channel has no such row, and callers must allow for
    /// that.
    /// </summary>
    public recharge_protoItem? getChargeProto(int chargeid) =>
        recharge_proto.Instance.Find($"{(int)Channel.ChannelType}_{chargeid.ToString(CultureInfo.InvariantCulture)}");

    /// <summary>The ordinary offers in the server's order; one that this channel has no row for is left out.</summary>
    public List<ChargeCellKey> getNormalCharge()
    {
        List<ChargeCellKey> offers = [];
        foreach (var id in m_data.getChargeIds())
        {
            if (getChargeProto(id) is not { } row)
            {
                LoggerHelper.Warning($"Charge offer {id} has no row for channel {(int)Channel.ChannelType}; it is not shown.");
                continue;
            }

            // Rows of other charge types are passed over without a warning, since they are valid
            // but not ordinary offers.
            if (row.type == (int)ChargeType.NORMAL)
                offers.Add(new ChargeCellKey(ChargePlatFromType.NORMAL, id));
        }

        return offers;
    }

    public int CompareChargeData(object one, object two)
    {
        var (first, second) = ((ChargeCellKey)one, (ChargeCellKey)two);
        // Only the first key's type is tested, which suffices for lists from getNormalCharge,
        // where each key is NORMAL. Those sort by ascending order, with a missing row counting as
        // 0.
        if (first.p_type != ChargePlatFromType.NORMAL)
            return 0;

        return (getChargeProto(first.p_chargeid)?.order ?? 0).CompareTo(getChargeProto(second.p_chargeid)?.order ?? 0);
    }

    public string getDefaultPrice(recharge_protoItem? chargeproto)
    {
        if (chargeproto == null)
            return "";

        // The channel's own price text wins; if it is null or empty, the row's dollar price is
        // shown, such as "$4.99". The invariant culture keeps a decimal point in any locale.
        var local = Channel.getItemLocalPriceStr(chargeproto);
        return string.IsNullOrEmpty(local) ? string.Format(CultureInfo.InvariantCulture, "${0}", chargeproto.us_price) : local;
    }

    public string getChargeCost(int chargeid) => getDefaultPrice(getChargeProto(chargeid));

    /// <summary>Only the distribution platform's app sells currency.</summary>
    public bool OpenDocharge() => Channel.ChannelType == PlatformChannelType.Plat_917;

    /// <summary>Starts a purchase. An offer that cannot be sold here changes no waiting state.</summary>
    public void doCharge(int chargeid, Action<bool>? callback)
    {
        m_callBack = callback;
        var row = getChargeProto(chargeid);
        if (!OpenDocharge())
        {
            FlyWordManager.Instance.showSystemTips(LanguageManager.Instance.getLanStr("FUNCTION_IS_NOT_OPEN"));
            return;
        }

        // NumberStyles.None accepts bare digits only: "42" passes, while "-42", " 42" and an empty
        // or null text are refused before any mask appears.
        if (row == null || !int.TryParse(row.store_id, NumberStyles.None, CultureInfo.InvariantCulture, out var storeNumber))
        {
            LoggerHelper.Warning($"Charge offer {chargeid} has no row with a store number for channel {(int)Channel.ChannelType}.");
            return;
        }

        // The configured prefix is a format string rather than plain leading text: "gold_{0}" with
        // store number 7 gives "gold_7". As the number was parsed, "007" also gives 7 unless the
        // format itself pads it.
        var prefix = ConfigFileParser.Instance.getValue(AppConfig.CONFIG_OF_SECTION_SETTING, StorePrefixKey);
        var productId = string.Format(CultureInfo.InvariantCulture, prefix, storeNumber);
        // The mask and both flags must be up before pay is called. A channel that answered from
        // inside that call would otherwise have its answer overwritten, and the mask would stay.
        LoadingManager.Instance.ShowLoading(LoadingDefine.LoadingType.CHARGE);
        (m_waitSDKReturn, m_waitServerReturn) = (true, true);
        Channel.pay(row.id, productId, onChargeReturn, row.us_price);
    }

    /// <summary>The channel's verdict, which the caller hears; the server's confirmation may come before or after it.</summary>
    public void onChargeReturn(bool success, string msg)
    {
        m_waitSDKReturn = false;
        proc_callback(success);
        if (success)
        {
            FlyWordManager.Instance.showSystemTips(LanguageManager.Instance.getLanStr("CHARGE_SUCCESS"));
            // If the server has already confirmed, its handler has reset the beat, and speeding it
            // up now would leave nothing to slow it again.
            if (m_waitServerReturn)
                SetHeartBeat(PaidHeartBeatSeconds);
            triggerChargeWaitHide();
            return;
        }

        // No confirmation is expected for a payment that failed, so the server's flag is dropped
        // too; otherwise the mask would wait for a message that does not come.
        m_waitServerReturn = false;
        triggerChargeWaitHide();
        FlyWordManager.Instance.showSystemTips(LanguageManager.Instance.getLanStr("CHARGE_FAILD") + ":" + msg);
    }

    public void proc_callback(bool result)
    {
        var callback = m_callBack;
        // Cleared before the call, so the callback runs at most once and may itself start a
        // purchase without losing the new callback.
        m_callBack = null;
        callback?.Invoke(result);
    }

    public void triggerChargeWaitHide()
    {
        // Each place that lowers a flag calls this afterwards, and the later of the two answers is
        // the one that removes the mask.
        if (!m_waitSDKReturn && !m_waitServerReturn)
            LoadingManager.Instance.HideLoading(LoadingDefine.LoadingType.CHARGE);
    }

    /// <summary>Tells the channel of a credited purchase; a failure there must not spoil the success.</summary>
    public void charge_log(int chargeid)
    {
        if (chargeid == 0)
            return;

        try
        {
            // A missing row is thrown here so that the catch below logs it in the same way as a
            // failure inside the channel.
            var row = getChargeProto(chargeid) ?? throw new InvalidOperationException($"charge offer {chargeid} has no row");
            Channel.pay_complete(chargeid, row);
        }
        catch (Exception exception)
        {
            LoggerHelper.Except(exception);
        }
    }

    public int getFirstChargeState() => m_data.getfirstChargeState();

    public bool getFirstChargeIsGet() => getFirstChargeState() == (int)FirstChargeState.HADGETFIRSTCHARGE;

    /// <summary>A first charge is made and its reward waits.</summary>
    public bool getTipVisible() => getFirstChargeState() == (int)FirstChargeState.HAVEFIRSTCHARGE;

    public void send_charge_recharge_wnd_c2s() => m_packet.send_charge_recharge_wnd_c2s();

    public void send_charge_first_rewards_c2s() => m_packet.send_charge_first_rewards_c2s();

    public void initLocalItemPrice()
    {
        if (isInitPrice)
            return;

        initStoreGoods();
        // Set only after the step has finished, so an exception there leaves the next call free to
        // try again.
        isInitPrice = true;
    }

    /// <summary>For scripts: the channels here price offers from their rows.</summary>
    public void initStoreGoods() { }

    /// <summary>A restart while the server's answer is awaited must not leave the transport beating fast.</summary>
    public override void doClean()
    {
        if (m_waitServerReturn)
            SetHeartBeat(float.NaN);
        base.doClean();
    }

    public void recv_charge_error_s2c(charge_error_s2c msg)
    {
        FlyWordManager.Instance.showSystemError((int)msg.errno, true);
        LoggerHelper.Error("recv_charge_error_s2c:" + msg.errno.ToString(CultureInfo.InvariantCulture));
        // Only the server's wait ends here. If the channel has not answered yet, the mask stays
        // until onChargeReturn, which is also what informs the caller.
        m_waitServerReturn = false;
        SetHeartBeat(float.NaN);
        triggerChargeWaitHide();
    }

    public void recv_charge_first_state_s2c(charge_first_state_s2c msg) => m_data.initfirstChargeState(msg.state);

    public void recv_charge_first_state_update_s2c(charge_first_state_update_s2c msg) => m_data.updatefirstChargeState(msg.state);

    public void recv_charge_first_rewards_s2c(charge_first_rewards_s2c msg) => FlyWordManager.Instance.openRewardWndOrShowBubbleTips(1, msg.rewards);

    public void recv_charge_recharge_wnd_s2c(charge_recharge_wnd_s2c msg)
    {
        // The ids are stored before the event goes out, because a listener that calls
        // getNormalCharge reads them from there.
        m_data.updateChargeIds(msg.chargeids);
        EventCenterManager.Instance.disPatch(CHARGE_INIT);
    }

    public void recv_charge_recharge_wnd_update_s2c(charge_recharge_wnd_update_s2c msg)
    {
        // An update carries the whole list and replaces the old one, just as the first message
        // does; only the event differs.
        m_data.updateChargeIds(msg.chargeids);
        EventCenterManager.Instance.disPatch(CHARGE_UPDATE);
    }

    public void recv_charge_success_s2c(charge_success_s2c msg)
    {
        // With no gold gained, the success window and the fetch are skipped, but the steps below
        // still end the wait, announce the offer and log it.
        if (msg.change_gold > 0)
        {
            PopWindowManager.Instance.open(WndNameDefine.CHARGE_SUC_WND, msg);
            WorldManager.Instance.send_fetch_http_msg_c2s();
        }

        m_waitServerReturn = false;
        triggerChargeWaitHide();
        SetHeartBeat(float.NaN);
        EventCenterManager.Instance.disPatch(CHARGE_ONE_UPDATE, msg.chargeid);
        charge_log(msg.chargeid);
    }

    public void recv_gold_less_s2c(gold_less_s2c msg) { }

    public void recv_charge_gold_less_s2c(charge_gold_less_s2c msg) { }

    /// <summary>Not a number gives the transport its usual beat.</summary>
    private static void SetHeartBeat(float seconds)
    {
        // Without an HTTP client manager there is no beat to set, so the request is dropped.
        if (Global.httpClietnMgr != null)
            Global.httpClietnMgr.SetHttpHeartTime(seconds);
    }
}
