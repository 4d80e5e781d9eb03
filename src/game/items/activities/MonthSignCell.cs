/*
 * Shows one day of the calendar and turns a click on it into a sign-in request. InitItemTemplate
 * must come before init, which clones the template for the gift; SetData then stores the day and
 * initCell draws it. A click goes by the day's state: a missed day or today opens a dialog, whose
 * buttons start an advert or send a plain sign-in through MonthSignManager, while a signed or
 * future day only gets a tip.
 */
using System.Globalization;

namespace Module;

/// <summary>A day of the sign-in calendar: its number and gift, and whether it is signed, missed, today or ahead.</summary>
public class MonthSignCell : NewQeBaseCell
{
    private SceneObject m_bg, m_itemPos, m_twice, m_signedNode, m_forgetNode, m_notYetNode, m_todayNode;
    private Label m_dayLb, m_countLb, m_forgetLb;
    private UIEffect m_todayEffect;
    private SceneObject m_itemTemplate;
    private BaseItemCell m_item;
    private MonthSignCellData? m_data;

    private static MonthSignManager Signs => MonthSignManager.Instance;

    public void InitItemTemplate(SceneObject template) => m_itemTemplate = template;

    /// <summary>
    /// Data of another type is stored as null, after which initCell leaves the cell as it was and
    /// clicks do nothing.
    /// </summary>
    public override void SetData(object? data)
    {
        m_data = data as MonthSignCellData;
        base.SetData(data);
    }

    public override object? GetData() => m_data;

    public override void init()
    {
        m_bg = Child("bg");
        var baseNode = m_bg.Child("BaseNode");
        m_dayLb = baseNode.Child<Label>("dayLb");
        m_itemPos = baseNode.Child("ItemPos");
        m_countLb = baseNode.Child<Label>("count");
        m_twice = baseNode.Hide("twice");
        m_signedNode = m_bg.Child("SignedNode");
        m_forgetNode = m_bg.Child("ForgetNode");
        m_forgetLb = m_forgetNode.Child<Label>("label");
        m_notYetNode = m_bg.Child("NotYetNode");
        m_todayNode = m_bg.Child("TodayNode");
        m_todayEffect = m_todayNode.Child("Sprite").Get<UIEffect>()!;
        m_bg.GetOrAdd<QeDragScrollView>();

        // The whole day answers, so that one without a gift can be signed too.
        m_bg.OnClick(() => OnCellClick(m_data?.p_Item));

        m_item = m_itemPos.AddChild(m_itemTemplate).Add<BaseItemCell>();
        // The gift and the background share one handler, so a tap on either gives the same result.
        m_item.onClick = OnCellClick;
        m_item.Node.Child("item").GetOrAdd<QeDragScrollView>();
        base.init();
    }

    public override void initFixLb() => m_forgetLb.SetText("MONTH_SIGN_CELL_FORGET_LABEL");

    public override void registEvent() { }

    public void Unregist() { }

    public override void initCell()
    {
        if (m_data == null)
            return;

        // A day without a gift in the table still takes part in signing.
        m_item.SetData(m_data.p_Item);
        // Hidden for a day without a gift, because a reused cell would otherwise still show the
        // count of its previous day.
        m_countLb.Node.Active = m_data.p_Item != null;
        if (m_data.p_Item is { } item)
            m_countLb.Text = "x" + item.getValueInt32(ItemAttrKey.ITEM_ATTR_COUNT).ToString(CultureInfo.InvariantCulture);

        UpdateType();
        m_dayLb.SetNumber(m_data.p_day);
    }

    /// <summary>Cells are reused, so each state sets every part that another may have changed.</summary>
    public void UpdateType()
    {
        if (m_data == null)
            return;

        // Everything is switched off first and one marker switched on below. A cell that showed
        // today and is reused for a signed day thus loses its today marker and its running effect.
        m_signedNode.Active = m_forgetNode.Active = m_notYetNode.Active = m_todayNode.Active = false;
        m_todayEffect.playEnd();
        // Read from the server's record of doubled days, independently of the state in p_type.
        m_twice.Active = Signs.IsDouble(m_data.p_day);
        m_bg.Active = m_data.p_type != MonthSignType.INVALID;
        // BEFORE_JOINING matches no case, so such a day keeps its background, number and gift but
        // carries no marker. INVALID matches none either, and its whole background is hidden
        // above.
        switch (m_data.p_type)
        {
            case MonthSignType.FORGET:
                m_forgetNode.Active = true;
                break;
            case MonthSignType.SIGNED:
                m_signedNode.Active = true;
                break;
            case MonthSignType.NOT_YET:
                m_notYetNode.Active = true;
                break;
            case MonthSignType.TODAY:
                m_todayNode.Active = true;
                m_todayEffect.play();
                break;
        }
    }

    /// <summary>A click on the day's gift.</summary>
    public void OnCellClick(ItemVo? item)
    {
        // Decided by the stored state alone, not by the item passed in. Without data, or for
        // INVALID and BEFORE_JOINING, no case matches and the click has no effect.
        switch (m_data?.p_type)
        {
            case MonthSignType.FORGET:
                ShowAdMessageBox(true, m_data.p_day);
                break;
            case MonthSignType.TODAY:
                // The 0 is only a filler: the dialog for today does not read the day, and the
                // plain sign-in request carries none.
                ShowAdMessageBox(false, 0);
                break;
            case MonthSignType.SIGNED:
                ShowTip("MONTH_SIGN_REWARDS_HAD_RECVED");
                break;
            case MonthSignType.NOT_YET:
                ShowTip("MONTH_SIGN_REWARDS_NOT_YET");
                break;
        }
    }

    /// <summary>A missed day is made up only after a video; today can be doubled by one, or signed plainly.</summary>
    public void ShowAdMessageBox(bool is_patch, int day) => DialogManager.Instance.ShowCommonDialog(is_patch
        ? new DialogArgs
        {
            info = TextOf("MONTH_SIGN_CELL_PATCH_SIGN_SHOW_AD"),
            btnLeftstr = TextOf("MONTH_SIGN_WATCH_AD_BUTTON"),
            btnLeftFunc = _ => ShowAd(true, day),
        }
        : new DialogArgs
        {
            info = TextOf("MONTH_SIGN_CELL_TODAY_SIGN_QUESTION_SHOW_AD"),
            btnLeftstr = TextOf("MONTH_SIGN_DOUBLE_BUTTON"),
            btnRightstr = TextOf("MONTH_SIGN_PLAIN_BUTTON"),
            btnLeftFunc = _ => ShowAd(false, 0),
            btnRightFunc = _ => Signs.send_month_sign_do_c2s(0),
        });

    /// <summary>
    /// Both values travel with the advert request to tell the two uses apart: (true, 5) makes up a
    /// missed 5th, (false, 0) doubles today.
    /// </summary>
    public void ShowAd(bool is_patch, int day) => AdUtil.DoShowAd(new AdOpenData(AdOpenType.MONTH_SIGN, is_patch, day));

    protected override void _OnDestroy()
    {
        Unregist();
        base._OnDestroy();
    }
}
