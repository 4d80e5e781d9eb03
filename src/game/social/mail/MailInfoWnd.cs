/*
 * Lays out a single mail according to whether it has attachments. That one test, getIshaveItem,
 * sets the height of the text area, the look of the button, whether item cells are built and which
 * request the button sends. InitData stores the mail, initWithOutLoad fills in the texts, and
 * initWnd builds the item cells from the template that was loaded as a dependency. Presses and
 * drags on the text are followed to tell a tap on a link from scrolling.
 */
using Purrlieu.Engine;

namespace Module;

/// <summary>One mail: its title, sender, date, scrolling content and attachments, with one button that takes them or deletes the mail.</summary>
public class MailInfoWnd : BaseWnd
{
    /// <summary>
    /// The height of the text area when attachments need room below it; without them the larger
    /// value applies.
    /// </summary>
    public const int CONTENTMINHEIGHT = 200;
    public const int CONTENTMAXHEIGHT = 300;

    private const int ContentWidth = 700;
    private const int ItemSpacing = 120;
    private const float ItemScale = 0.8f;
    /// <summary>
    /// The vertical travel up to which a press still counts as a tap.
    /// </summary>
    private const float TapSlop = 10;

    private Label m_nameLb;
    private Label m_timeLb;
    private QeGridList m_contentgrid;
    private SceneObject m_contentWd;
    private Label m_contentLb;
    private SceneObject m_itemNode;
    private SceneObject m_itempos;
    private Sprite m_getBtn;
    private Label m_getBtnLb;
    private MailVo? m_data;
    /// <summary>
    /// True from a press that may open a link until its release, or until a drag has gone too far.
    /// </summary>
    private bool m_ispressing;
    private float m_dragy;
    private SceneObject? m_itemcellTemplatego;

    private static MailManager Mail => MailManager.Instance;

    public override void setData(params object[] list)
    {
        if (m_isfirstload)
            DependOn(PathManager.BASE_ITEM_CELL_PATH);
        base.setData(list);
    }

    public override void InitData(object[] list)
    {
        // A missing or different argument leaves no mail, and the methods that need one then
        // return early.
        m_data = list.Length > 0 ? list[0] as MailVo : null;
        base.InitData(list);
    }

    public override void init()
    {
        m_nameLb = Child<Label>("TopNode/fromnode/valueLb");
        m_timeLb = Child<Label>("TopNode/timenode/valueLb");
        m_contentWd = Child("contentNode/contentview/content");
        m_contentLb = m_contentWd.Child<Label>("contentLb");
        m_itemNode = Child("itemnode");
        m_itempos = m_itemNode.Child("ItemPos");
        m_getBtn = Child<Sprite>("getBtn");
        m_getBtnLb = m_getBtn.Node.Child<Label>("btnLb");
        initGrid();
        base.init();
    }

    /// <summary>The list has no cells; it scrolls the one block of content.</summary>
    public void initGrid()
    {
        m_contentgrid = m_contentWd.Add<QeGridList>();
        (m_contentgrid.changePageDis, m_contentgrid.irregularity) = (20, true);
        m_contentgrid.direction = ScrollDirection.VERTICAL;
        m_contentgrid.init();
        // The label covers the area to be scrolled, so drags that start on it are passed to the
        // list.
        m_contentgrid.TakeDragsFrom(m_contentLb.Node);
    }

    public override void onInitLoadCompleted()
    {
        m_itemcellTemplatego = Dependency(0);
        base.onInitLoadCompleted();
    }

    public override void initFixLb()
    {
        SetTitle("MAIL_TITLE_STR");
        SetLabel("TopNode/fromnode/desLb", "MAIL_NAMEDES_STR");
        SetLabel("TopNode/timenode/desLb", "MAIL_TIMEDES_STR");
        SetLabel("contentNode/contenttitleLb", "MAIL_CONTENT_STR");
        base.initFixLb();
    }

    public bool getIshaveItem() => m_data is { HasItems: true };

    public override void initWithOutLoad()
    {
        if (m_data == null)
            return;

        TitleLabel.Text = m_data.getTitle();
        m_nameLb.Text = m_data.getFromStr();
        m_timeLb.Text = ServerDataTimeManager.Instance.formatTime(MailDefine.DateFormat, m_data.p_send_time);

        var withItems = getIshaveItem();
        m_contentgrid.UpdateComponentSize(ContentWidth, withItems ? CONTENTMINHEIGHT : CONTENTMAXHEIGHT);
        m_contentLb.Text = m_data.getContent();
        // The label's height depends on its text, so the text has to be set first. The fraction is
        // cut off: a height of 412.6 gives 412.
        m_contentgrid.setContainerSize(ContentWidth, (int)m_contentLb.Height);

        m_itemNode.Active = withItems;
        m_getBtn.Image = withItems ? "anniu_shiyong" : "anniu_shanchu1";
        m_getBtnLb.Color = withItems ? ColorDefine.BUTTON_GREEN : ColorDefine.BUTTON_RED;
        m_getBtnLb.SetText(withItems ? "MAIL_LANGUAGE_MAIL_GETBTNLB_STR" : "MAIL_LANGUAGE_MAIL_DELETEBTNLB_STR");
        base.initWithOutLoad();
    }

    public override void initWnd()
    {
        if (getIshaveItem())
            initItems();
        base.initWnd();
    }

    private void initItems()
    {
        // Cells from an earlier call are removed first, or the attachments would show twice. The
        // loop walks a copy, because destroying a child may change the list being walked.
        foreach (var old in m_itempos.Children.ToList())
            old.Destroy();
        if (m_itemcellTemplatego == null || m_data == null)
            return;

        var items = m_data.p_systemitems;
        for (var i = 0; i < items.Count; i++)
        {
            var node = m_itempos.AddChild(m_itemcellTemplatego);
            node.Active = true;
            var cell = node.Add<BaseItemCell>();
            cell.is_needShowCount = true;
            cell.setSizeAction(ItemScale);
            cell.SetData(ItemVo.Of(items[i].protoid, items[i].count));
            node.LocalPosition = new Vector3(GameUtils.GetContentPosition(ItemSpacing, items.Count, i), 0, 0);
            node.LocalScale = Vector3.One;
            // Set again because the node's scale was put back to one after the first call.
            cell.setSizeAction(ItemScale);
        }
    }

    public override void registEvent()
    {
        m_getBtn.Node.OnClick(onCliskGet);
        var content = PointerListener.Of(m_contentLb.Node);
        content.Press = onPressBg;
        content.Drag = onDrag;
        if (m_closeBtn != null)
            PointerListener.Of(m_closeBtn).Press = onCloseWnd;
    }

    /// <summary>Does not wait for the server: the mailbox follows its answer.</summary>
    private void onCliskGet()
    {
        if (m_data == null)
            return;

        // The same test that chose the button's picture and text chooses the request, so the two
        // must change together.
        if (getIshaveItem())
            Mail.send_mail_obtain_addition_c2s(m_data.p_mailId);
        else
            Mail.send_mail_delete_c2s(m_data.p_mailId);
        CloseWnd(false);
    }

    // Only a free-text mail can hold links; a server text never does.
    private void onPressBg(SceneObject go, bool pressed)
    {
        if (pressed)
        {
            // The pattern also fails when there is no mail. A press that fails it leaves the flag
            // unset, so its release does nothing.
            if (m_data is { p_msgcontent.str_id: 0 })
                (m_dragy, m_ispressing) = (0, true);
            return;
        }

        if (!m_ispressing)
            return;

        // Cleared before the link is looked up, so one press leads to one attempt at most.
        m_ispressing = false;
        // Asked in the label's own space, so that a scaled, moved or scrolled label still finds its link. Where no browser
        // opens it, the player is told so and given the address.
        if (m_contentLb.LinkUnderPointer() is { Length: > 0 } link && !App.OpenAddress(link))
            FlyWordManager.Instance.showSystemTips(LanguageManager.Instance.getLanStr("MAIL_LINK_NOT_OPENED_TIP", link));
    }

    private void onDrag(SceneObject go, Vector2 delta)
    {
        if (!m_ispressing)
            return;

        // The sum is signed, so moving 8 up and 5 back leaves 3 and is still a tap. Steps of 6 and
        // 5 in one direction make 11 and cancel it, and moving back does not restore it; exactly
        // 10 is still allowed.
        m_dragy += delta.Y;
        if (Math.Abs(m_dragy) > TapSlop)
            m_ispressing = false;
    }
}
