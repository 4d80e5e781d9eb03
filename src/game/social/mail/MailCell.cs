/*
 * Shows one mail in a list cell whose nodes and data may arrive in either order: _Awake and
 * SetData each set a flag, and whichever comes second draws the cell. After that OnUpdate renews
 * the time left about once a second, and the read event changes the icon alone. A tap hands the
 * cell itself to the chooser callback and then moves the guide on.
 */
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>One mail of the mailbox: its icon by read state and attachments, title, first words, date and time left.</summary>
public class MailCell : QeBaseCell
{
    private const float RefreshSeconds = 1;

    public Action<MailCell>? p_OnChooseFunc;

    private Sprite m_iconSp;
    private Label m_titleLb;
    private Label m_contentLb;
    private Label m_timeLb;
    private Label m_leftTimeLb;
    private bool is_init;
    private bool is_havedata;
    private MailVo? m_data;
    private float m_nowtime;

    /// <summary>The icon of a mail: unread or read, without or with attachments.</summary>
    public static string IconOf(MailVo mail) => (mail.IsRead, mail.HasItems) switch
    {
        (false, false) => "icon_youjian1",
        (false, true) => "icon_youjian2",
        (true, false) => "icon_youjian3",
        (true, true) => "icon_youjian4",
    };

    protected override void _Awake()
    {
        base._Awake();
        Node.GetOrAdd<QeDragScrollView>();
        m_iconSp = Child<Sprite>("iconbgsp/iconSp");
        m_titleLb = Child<Label>("titleLb");
        m_contentLb = Child<Label>("contentLb");
        m_timeLb = Child<Label>("TimeLb");
        m_leftTimeLb = Child<Label>("LeftTimeLb");
        registEvent();
        is_init = true;
        // Data set before the nodes were found could not be drawn then, so it is drawn now.
        if (getIsReady())
            updateUI();
    }

    public void registEvent()
    {
        Listen(MAIL_READ, UpdateRead);
        Node.OnClick(onSelectRole);
    }

    public override void SetData(object? data)
    {
        // Anything but a mail becomes null, yet still counts as data; updateUI and OnUpdate
        // therefore test for null as well as readiness.
        m_data = data as MailVo;
        is_havedata = true;
        if (getIsReady())
            updateUI();
    }

    public override object? GetData() => m_data;

    public override object? GetDataId() => m_data?.p_mailId;

    public override void OnCellClick() => p_OnChooseFunc?.Invoke(this);

    public bool getIsReady() => is_init && is_havedata;

    private void onSelectRole(SceneObject go)
    {
        OnCellClick();
        GuideManager.Instance.execuitNextGuide(true);
    }

    private void UpdateRead(object?[] list)
    {
        // The event's first value is the mail id. The icon is worked out from the held record,
        // which must already be marked as read when the event is sent.
        if (m_data != null && list.Length > 0 && Convert.ToInt64(list[0], System.Globalization.CultureInfo.InvariantCulture) == m_data.p_mailId)
            m_iconSp.Image = IconOf(m_data);
    }

    private void updateUI()
    {
        if (m_data == null)
            return;

        UpdateLeftTime();
        m_timeLb.Text = ServerDataTimeManager.Instance.formatTime(MailDefine.DateFormat, m_data.p_send_time);
        m_iconSp.Image = IconOf(m_data);
        m_titleLb.Text = getTitleStr();
        m_contentLb.Text = m_data.getContent();
    }

    private string getTitleStr() => m_data?.getTitle() ?? "";

    /// <summary>
    /// Callers must have checked that there is a mail.
    /// </summary>
    private void UpdateLeftTime() =>
        m_leftTimeLb.SetText("MAIL_LEVELTIME_STR", ServerDataTimeManager.Instance.getDateTimeShortestShowStr(m_data!.GetLevelTime()));

    protected override void OnUpdate()
    {
        if (!getIsReady() || m_data == null)
            return;

        m_nowtime += Clock.Delta;
        // Frame times add up until they pass one second: with frames of 0.4 the sums are 0.4, 0.8
        // and 1.2, so the third frame refreshes and counting restarts at zero.
        if (m_nowtime <= RefreshSeconds)
            return;

        m_nowtime = 0;
        UpdateLeftTime();
    }
}
