/*
 * Draws one day of the check-in and asks the server for its reward. SetData finds the nodes on its
 * first call, then InitUI fills in the reward and InitRewardState sets border, mark and button
 * from the state SevenCheckinManager gives. A tap changes nothing on screen by itself:
 * onClickReward sends the request, and the server's report comes back through SevenCheckInWnd to
 * OnAddReceve, which redraws the day.
 */
using static ActivityDefine;

namespace Module;

/// <summary>One day of the check-in: its number, its reward, and whether it waits, is ahead or is taken.</summary>
public class SevenCheckInCell : QeBaseCell
{
    private const float MarkDelaySeconds = 0.3f;

    private SceneObject m_bg, m_border, m_receive, m_btn;
    private Label m_daydi, m_daynum, m_daytian, m_btn_label;
    private BaseItemCell m_baseitem;
    private seven_checkin_protoItem? m_data;
    private bool is_init, is_havedata;

    public void _init()
    {
        m_bg = Child("bg");
        m_border = HideChild("border");
        m_daydi = Child<Label>("day/di");
        m_daynum = Child<Label>("day/num");
        m_daytian = Child<Label>("day/tian");
        m_receive = HideChild("receive");
        m_btn = HideChild("btn");
        m_btn_label = m_btn.Child<Label>("Label");
        m_baseitem = Child("BaseItemCell").Add<BaseItemCell>();
        m_baseitem.is_needShowCount = true;
        // Labels and button must be found before these two calls, which write to them and attach
        // the tap.
        initFixLb();
        registEvent();
        is_init = true;
    }

    public void initFixLb()
    {
        m_daydi.SetText("COMMON_DAY_DI_STR");
        m_daytian.SetText("COMMON_DAY_TIAN_STR");
        m_btn_label.SetText("SEVEN_CHECK_IN_RECV_BUTTON_STR");
    }

    public void registEvent() => m_btn.OnClick(onClick);

    public override void SetData(object? data)
    {
        // Data of another type becomes null, which InitUI, InitRewardState and onClickReward each
        // check for.
        m_data = data as seven_checkin_protoItem;
        // Runs once per cell, since a second _init would add another BaseItemCell and attach the
        // tap again.
        if (!is_init)
            _init();
        is_havedata = true;
        if (getIsReady())
            InitUI();
    }

    public bool getIsReady() => is_init && is_havedata;

    public override object? GetData() => m_data;

    public override object? GetDataId() => m_data == null ? null : SevenCheckInWnd.DayOf(m_data);

    public void InitUI()
    {
        if (m_data == null)
            return;

        // Only the first reward is shown, and it needs at least an item and a count.
        if (m_data.rewards is [{ list: [var protoid, var count, ..] }, ..])
        {
            m_baseitem.SetData(ItemVo.Of(protoid, count));
        }
        else
        {
            LoggerHelper.Warning($"Check-in day {m_data.id} has no reward.");
            m_baseitem.SetData(null);
        }

        InitRewardState();
    }

    public void InitRewardState()
    {
        if (m_data == null)
            return;

        // SevenCheckInWnd lists only rows whose day is 1 to 255, so the cast to byte loses
        // nothing.
        var day = (byte)SevenCheckInWnd.DayOf(m_data);
        m_daynum.Text = m_data.id;
        // CannotGet has no case: a day still ahead leaves the three nodes as they are, which on a
        // new cell is hidden, as _init left them.
        switch ((RewardState)SevenCheckinManager.Instance.GetRewardStateByDay(day))
        {
            case RewardState.HadGet:
                (m_border.Active, m_receive.Active, m_btn.Active) = (false, true, false);
                break;
            case RewardState.CanAndNotGet:
                (m_border.Active, m_receive.Active, m_btn.Active) = (true, false, true);
                break;
        }
    }

    public void UpdateRewardState() => InitRewardState();

    /// <summary>
    /// Marks the day a moment after the server's report, so that the tap is seen first. Coins and other amounts go to the
    /// purse, so only a gift with an item says that it is in the bag.
    /// </summary>
    public void OnAddReceve(rw[] rewards) => DelayCall(MarkDelaySeconds, () =>
    {
        // The manager records the day before it dispatches the event, so the state read here is
        // already HadGet.
        UpdateRewardState();
        // TrueForAll is true for an empty array, hence the length check. Coins together with one
        // item give false, and so the bag's message.
        var isAllAmounts = rewards.Length > 0 && Array.TrueForAll(rewards, reward => ItemUtil.getIsResProto(reward.protoid));
        FlyWordManager.Instance.showSystemTips(TextOf(isAllAmounts ? "CHECKIN_RES_RECEIVE_SUC" : "CHECKIN_ITEM_RECEIVE_SUC"));
    });

    public void onClick() => onClickReward(m_baseitem.Data);

    /// <summary>False when a request went out.</summary>
    public bool onClickReward(ItemVo? data)
    {
        if (m_data == null)
            return true;

        var day = (byte)SevenCheckInWnd.DayOf(m_data);
        // The state is asked for again at the tap, so the answer follows the manager's data and
        // not what the cell last drew.
        switch ((RewardState)SevenCheckinManager.Instance.GetRewardStateByDay(day))
        {
            case RewardState.CannotGet:
                ShowTip("CHECKIN_ITEM_CAN_NOT_GET_STR");
                return true;
            case RewardState.CanAndNotGet:
                SevenCheckinManager.Instance.send_seven_checkin_recv_c2s(day);
                return false;
            case RewardState.HadGet:
                ShowTip("CHECKIN_ITEM_HAD_GET_STR");
                return true;
            default:
                return true;
        }
    }
}
