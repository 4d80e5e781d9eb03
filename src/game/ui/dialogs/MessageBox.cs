/// <summary>The window of both kinds of dialog: a text, up to two buttons, and perhaps a row of required items.</summary>
public class MessageBox : BaseWnd
{
    private const int RightButton = 1, LeftButton = 2, CloseButton = 3, MiddleButton = 4;
    private const int LongTextCharacters = 150;
    /// <summary>
    /// Ids below this are read as attributes of the main character, the others as items from
    /// ItemManager.
    /// </summary>
    private const int FirstItemId = 40;
    private const int m_itemWith = 215;
    private const int ItemRowY = -20;
    private const int TwoLinesHigh = 54;
    private const float RefreshSeconds = 1;

    // How a tap beside the box rocks it: for so long in the tweens' seconds, so many times from side to side, by so many degrees
    // to each side.
    private const float NudgeSeconds = 0.8f, NudgeDegrees = 2.5f;
    private const int NudgeRocks = 4;
    private const string ConfirmKey = "Common_notice_text_0001";
    private const string CancelKey = "Common_notice_text_0002";
    private const string TitleKey = "Common_notice_text_0007";

    private SceneObject m_actionnode, m_shownode, m_bgnode, m_contentnode, m_bottomnode, m_desnode;
    private SceneObject m_itemNode, m_itemGo;
    private SceneObject m_leftBtn, m_midBtn, m_rightBtn;
    private Label m_leftLabel, m_midLabel, m_rightLabel;
    private Label m_wndtitleLb, m_destitleLabel, m_desLabel;
    private Label labelInfo;
    private SymbolLabel m_symbolInfo;
    private DialogVo m_data;
    private double m_lastTime;
    /// <summary>
    /// Set by the first answer or by the start of the closing effect; after that, hidden and
    /// OnTapBeside do nothing.
    /// </summary>
    private bool m_isClosing;

    /// <summary>
    /// Entries after the first are ignored; an empty list or another type in front throws.
    /// </summary>
    public override void InitData(object[] list) =>
        m_data = list is [DialogVo data, ..] ? data : throw new ArgumentException("A message box is opened with a DialogVo.");

    public override void init()
    {
        // Has to come first, as Frame and TitleLabel are read right after it.
        UseFrame(Child("BaseWndBagSmallNode"));
        (m_bgnode, m_wndtitleLb) = (Frame.Child("shownode"), TitleLabel);
        m_actionnode = Child("actionnode");
        m_shownode = m_actionnode.Child("shownode");

        // BindButton looks its buttons up under this node, so it must be set before the three
        // calls.
        m_bottomnode = m_shownode.Child("Bottom");
        (m_leftBtn, m_leftLabel) = BindButton("BtnOK", onLeft);
        (m_midBtn, m_midLabel) = BindButton("BtnMid", onMid);
        (m_rightBtn, m_rightLabel) = BindButton("BtnCancel", onRight);

        m_contentnode = m_shownode.Child("contentnode");
        labelInfo = m_contentnode.Child<Label>("desLb");
        m_symbolInfo = m_contentnode.Child("tips").Add<SymbolLabel>();
        m_symbolInfo.setLabelAndSprite(labelInfo, m_contentnode.Child("ressp"));
        // The description and the item row start hidden; initWnd shows them when the dialog asks
        // for them.
        m_desnode = m_contentnode.Hide("contentdesnode");
        (m_destitleLabel, m_desLabel) = (m_desnode.Child<Label>("titleLb"), m_desnode.Child<Label>("desLb"));
        m_itemNode = m_contentnode.Hide("itemNode");
        // Stays hidden as the template that ShowItems copies, so each copy has to be switched on.
        m_itemGo = m_itemNode.Hide("itemGo");
        m_contentnode.Hide("countdownNode");
        m_hadbackfunc = true;
        base.init();
    }

    public override void initFixLb() => SetCaption(m_wndtitleLb, null, TitleKey);

    public override void initWnd()
    {
        var info = m_data.info ?? "";
        // Counted on the raw string: 150 characters keep the normal layout, 151 take the large
        // one.
        var isBig = info.Length > LongTextCharacters;
        if (isBig)
            MakeRoomForLongText();
        // Must come before ShowItems, which places its row by the height of this text.
        m_symbolInfo.text = info;

        ShowButtons();
        if (m_data.showBtnType == DialogShowBtnType.ITEM)
            ShowItems();
        if (m_data.isShowdes)
        {
            // This hides the description node too, so that is switched on after it. An item row
            // stays visible.
            CloseAllContent();
            m_desnode.Active = true;
            m_destitleLabel.Text = m_data.btntitlestr ?? "";
            m_desLabel.Text = info;
        }
    }

    public void onLeft(SceneObject go) => hidden(LeftButton);

    public void onRight(SceneObject go) => hidden(RightButton);

    public void onMid(SceneObject go) => hidden(MiddleButton);

    /// <summary>
    /// The argument is not used; closing this way answers with closeFunc.
    /// </summary>
    public override void CloseWnd(bool formclickcloseBtn = true) => hidden(CloseButton);

    /// <summary>The back key answers as the gentlest button shown: cancel where there is one, else the only button.</summary>
    public override void onClickBackFunc()
    {
        // The visible buttons follow the dialog's type: TWO and ITEM cancel, ONE answers with its
        // middle button, and NONE only closes.
        if (m_rightBtn.Active)
            hidden(RightButton);
        else if (m_midBtn.Active)
            hidden(MiddleButton);
        else
            hidden(CloseButton);
    }

    public override void onClickOutOfSelf()
    {
        if (m_data.isAutoClose)
            hidden(CloseButton);
    }

    /// <summary>
    /// A tap beside a question that waits for its answer, as on a main-screen button behind "Leave Purrlieu for now?", rocks the
    /// box a little, so that the player sees what holds his tap up rather than think that the game has stopped listening.
    /// </summary>
    protected override void OnTapBeside()
    {
        if (m_isClosing)
            return;

        // The tween stays on the node and is reused, so repeated taps do not pile up components.
        Node.GetOrAdd<ShakingTween>().PlayForwad(NudgeSeconds, NudgeRocks, NudgeDegrees);
    }

    /// <summary>Closes the box, then answers with the callback of the button; a box answers only once.</summary>
    public void hidden(int type)
    {
        if (m_isClosing)
            return;

        // Set before anything else, so that a call that comes back here during the close or from
        // the callback returns at once.
        m_isClosing = true;
        realDoClose();
        // A TWO dialog closed by a tap outside runs closeFunc, not btnRightFunc; a caller who
        // wants both to cancel must set both.
        var callback = type switch
        {
            RightButton => m_data.btnRightFunc,
            LeftButton => m_data.btnLeftFunc,
            CloseButton => m_data.closeFunc,
            MiddleButton => m_data.btnMidFunc,
            _ => null,
        };
        callback?.Invoke(new MessageResult());
    }

    public override void onCloseEffectStart()
    {
        // When the closing starts elsewhere than in hidden, this keeps later taps from answering,
        // and no callback runs.
        m_isClosing = true;
        base.onCloseEffectStart();
    }

    public void realDoClose()
    {
        // Windows are hidden by name, so a destroyed box must stop here: the name may by then
        // belong to the next dialog.
        if (m_isdestroy || IsDestory)
            return;

        if (m_data.dialogType == DialogManager.DIALOG_TYPE_COMMON)
            PopWindowManager.Instance.hide(WndNameDefine.COMMON_DIALOG, true);
        else if (m_data.dialogType == DialogManager.DIALOG_TYPE_TOP)
            PopWindowManager.Instance.hide(WndNameDefine.TOP_DIALOG, true);
    }

    public void CloseAllContent() => m_desnode.Active = labelInfo.Node.Active = m_symbolInfo.Node.Active = false;

    public bool GetNeedUpdateInfo() => m_data.showInfoType == DialogInfoType.UPDATEINFO;

    protected override void OnUpdate()
    {
        // The last time starts at 0, so the first refresh comes as soon as the clock has reached
        // one second.
        if (!m_isinit || !GetNeedUpdateInfo() || Clock.RealTime - m_lastTime < RefreshSeconds)
            return;

        m_lastTime = Clock.RealTime;
        // A missing function or a null result leaves the present text in place.
        if (m_data.getInfoFunc?.Invoke(m_data.getInfoFuncParam) is { } text)
            m_symbolInfo.text = text;
    }

    // A dialog can come before the texts are loaded, and then keeps those of its template.
    private static void SetCaption(Label label, string? caption, string defaultKey)
    {
        if (string.IsNullOrEmpty(caption) && GameProtoManager.Instance.isInitComplete())
            caption = TextOf(defaultKey);
        if (!string.IsNullOrEmpty(caption))
            label.Text = caption;
    }

    private void ShowButtons()
    {
        var one = m_data.showBtnType == DialogShowBtnType.ONE;
        var none = m_data.showBtnType == DialogShowBtnType.NONE;
        ShowButton(m_midBtn, m_midLabel, one, m_data.btnMidstr, ConfirmKey, null);
        ShowButton(m_leftBtn, m_leftLabel, !one && !none, m_data.btnLeftstr, ConfirmKey, m_data.btnLeftIconstr);
        ShowButton(m_rightBtn, m_rightLabel, !one && !none, m_data.btnRightstr, CancelKey, m_data.btnRightIconstr);
        // Without buttons the close button is forced on, whatever the request said; the change is
        // kept in the dialog's record.
        m_data.IsshowcloseBtn |= none;
        m_closeBtn!.Active = m_data.IsshowcloseBtn;
    }

    private (SceneObject Button, Label Caption) BindButton(string name, Action<SceneObject> click)
    {
        var button = m_bottomnode.Child(name).OnClick(click);
        return (button, button.Child<Label>("btnLb"));
    }

    private static void ShowButton(SceneObject button, Label label, bool shown, string? caption, string defaultKey, string? image)
    {
        button.Active = shown;
        SetCaption(label, caption, defaultKey);
        // Without an image name the button keeps the picture of its template.
        if (!string.IsNullOrEmpty(image))
            button.Get<Sprite>()!.Image = image;
    }

    private void ShowItems()
    {
        var items = m_data.itemList;
        // The row moves down by half of what the text exceeds two lines: a height of 94 gives -20
        // - 40 / 2 = -40, while 54 or less leaves -20.
        var y = ItemRowY - Math.Max(0, m_symbolInfo.height - TwoLinesHigh) / 2;
        m_itemNode.Active = true;
        // Centres the row, with cells 215 apart. Half of that is 107 in whole numbers, so three
        // items start at -214 and the middle one lands at 1.
        m_itemNode.LocalPosition = new Vector3((1 - items.Count) * (m_itemWith / 2), y, 0);
        for (var i = 0; i < items.Count; i++)
        {
            // Each entry must hold at least two numbers, the id and then the amount.
            var (id, need) = (items[i].list[0], items[i].list[1]);
            var owned = id < FirstItemId
                ? MainCharManager.Instance.getAttrValueInt32(ResourceTypeDefine.getTabType(id))
                : ItemManager.Instance.getItemNumByProto(id);

            var cell = m_itemNode.AddChild(m_itemGo);
            cell.Active = true;
            cell.LocalPosition = new Vector3(i * m_itemWith, 0, 0);
            cell.Child<Sprite>("itemSp").Image = ItemUtil.getSmallIconPath(id);
            var count = cell.Child<Label>("countLb");
            count.Text = $"x{need}";
            // Owning exactly the amount needed counts as enough, so 5 of 5 keeps the normal
            // colour.
            count.Color = owned < need ? ColorDefine.UnFinishConditionColor : ColorDefine.NORMALWHITE;
        }
    }

    /// <summary>
    /// Runs before the text is set, so that the text goes into a label that already has its final
    /// font size, alignment and width.
    /// </summary>
    private void MakeRoomForLongText()
    {
        (labelInfo.FontSize, labelInfo.Align, labelInfo.Width) = (Label.BodySize, Alignment.Left, 600);
        m_bgnode.LocalPosition = new Vector3(0, 200, 0);
        Frame.Child<Sprite>("bgnode/bgsp").Height = 750;
        m_bottomnode.LocalPosition = new Vector3(0, -178, 0);
    }
}
