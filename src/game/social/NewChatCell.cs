/*
 * Draws a ChatVo into one of two rich text views, one for the bubble and one for system notices.
 * SetData finds the child nodes on first use through Init, then Show turns on the matching block
 * and hands it the text. When the bubble's text has been laid out, OnRoleLaidOut sizes the bubble
 * around it, and GetContentHeight works from those sizes. The cell holds the message object
 * itself, so clearing p_isnew changes it for whoever else holds it.
 */
namespace Module;

/// <summary>One message as a speech bubble beside its speaker's name, or a system notice in a block of its own.</summary>
public class NewChatCell : QeBaseCell
{
    public const int NORMALTITLE = 0;
    public const int p_diswidth = 60;
    public const int p_disheight = 40;
    public const int systemheight = 46;

    private const int BubbleMinWidth = 40, BubbleMinHeight = 50, BubblePadX = 30, BubblePadY = 18;

    public int p_maxwidth = 480;
    public int p_Titleheight = 55;
    public int p_maxsyswidth = 500;
    public int m_faceWidth = 40;
    public string SELF_CONTENT_BG = "jiugongge_wenzidi";
    public string OTHER_CONTENT_BG = "jiugongge_wenzidi1";
    public bool p_needshowChannel = true;

    public ChatVo? m_data;
    public SceneObject m_roleNode;
    public Widget m_msgbgsp;
    public Widget m_msgContent;
    public Sprite m_msgbgcontentsp;
    public Label m_rolenameLb;
    public SceneObject m_titleNode;
    public SceneObject m_iconbgsp;
    public SceneObject m_faceObj;
    public SceneObject m_chatLabel;
    public SceneObject m_systemNode;
    public Widget m_systemContent;
    public SceneObject m_systemLabel;
    public RichTextView m_roleView;
    public RichTextView m_systemView;
    public bool m_isinit;

    public override void SetData(object? data)
    {
        // Anything but a ChatVo gives null: the nodes are left as they were, and GetContentHeight
        // answers 0.
        m_data = data as ChatVo;
        if (m_data == null)
            return;

        if (!m_isinit)
            Init();
        Show(m_data);
        if (m_data.type == ChatChannelType.PRIVATE)
        {
            if (ChatManager.Instance.TestPrevateIsNew(m_data.private_roleid))
                m_data.p_isnew = false;
        }
        else if (m_data.p_isnew)
        {
            m_data.p_isnew = false;
        }
    }

    public override object? GetData() => m_data;

    public override object? GetDataId() => m_data?.key;

    /// <summary>
    /// A system block counts whole lines of 40 by integer division and gives each 46, so a content
    /// height of 80 makes 2 lines and 92. A bubble adds the title height: the smallest, 50 high,
    /// gives 105.
    /// </summary>
    public override int GetContentHeight() =>
        !m_isinit || m_data == null ? 0
        : m_data.type == ChatChannelType.SYSTEM ? m_systemContent.Height / p_disheight * systemheight
        : m_msgbgsp.Height + p_Titleheight;

    /// <summary>
    /// The argument is not read. The message already held is drawn again, and a live list above
    /// then moves its cells, as the height may have changed.
    /// </summary>
    public override void UpdateData(object? data)
    {
        if (m_data == null)
            return;

        Show(m_data);
        if (Node.GetAbove<GridListBase>() is { IsLive: true } list)
            list.UpdateCellPos();
    }

    protected override void _OnDestroy()
    {
        // The views exist only once Init has run, which a cell that never got a message has not
        // done.
        if (m_isinit)
        {
            m_roleView.onUpdate -= OnRoleLaidOut;
            m_roleView.destory();
            m_systemView.destory();
        }

        base._OnDestroy();
    }

    private void Init()
    {
        m_roleNode = Child("RoleNode");
        m_msgbgsp = m_roleNode.Child<Widget>("msgbgsp");
        m_msgContent = m_msgbgsp.Node.Child<Widget>("MsgContent");
        m_msgbgcontentsp = m_msgbgsp.Node.Child<Sprite>("msgbgcontentsp");
        m_rolenameLb = m_roleNode.Child<Label>("rolenameLb");
        m_titleNode = m_roleNode.Child("TitleNode");
        m_iconbgsp = m_roleNode.Child("iconbgsp");
        m_faceObj = HideChild("FaceObj");
        m_chatLabel = HideChild("ChatLabel");
        m_systemNode = Child("SystemNode");
        m_systemNode.SetText("titleSp/titleLb", "SYSTEMTIPS_STR");
        m_systemContent = m_systemNode.Child<Widget>("ContentGo");
        m_systemLabel = m_systemNode.Hide("SysTemLabel");

        // Drags that start on the bubble or the name move the list.
        m_msgbgcontentsp.Node.GetOrAdd<QeDragScrollView>();
        m_rolenameLb.Node.GetOrAdd<QeDragScrollView>();

        // Both maximum widths are read only here, giving 480 + 60 = 540 for the bubble and 560 for
        // notices. Another value must be set before the first SetData.
        m_roleView = new RichTextView(m_msgContent, m_chatLabel, m_faceObj) { cellWidth = p_maxwidth + p_diswidth, cellHeight = p_disheight };
        m_roleView.setStartPos(0, 0);
        // Attached before any text is set, or the first layout would leave the bubble unsized.
        m_roleView.onUpdate += OnRoleLaidOut;
        m_systemView = new RichTextView(m_systemContent, m_systemLabel, null) { cellWidth = p_maxsyswidth + p_diswidth, cellHeight = p_disheight };
        m_systemView.setStartPos(0, 0);
        m_isinit = true;
    }

    private void Show(ChatVo vo)
    {
        switch (vo.type)
        {
            case ChatChannelType.SYSTEM:
                m_roleNode.Active = false;
                m_systemNode.Active = true;
                m_systemView.setRichLine(RichLineOf(vo));
                break;
            case ChatChannelType.SCENE or ChatChannelType.WORLD or ChatChannelType.ROOM or ChatChannelType.PRIVATE:
                m_systemNode.Active = false;
                m_roleNode.Active = true;
                var named = vo.type != ChatChannelType.PRIVATE;
                m_titleNode.Active = named;
                m_rolenameLb.Node.Active = named;
                if (named)
                    m_rolenameLb.Text = vo.from_rolename;
                m_msgbgcontentsp.Image = vo.my_send == ChatMySendType.YES ? SELF_CONTENT_BG : OTHER_CONTENT_BG;
                m_roleView.setRichLine(RichLineOf(vo));
                break;
        }
    }

    private static RichLine RichLineOf(ChatVo vo)
    {
        // Goes by is_system and not by the channel, so a bubble on another channel can hold a cut
        // line too. Other text becomes a single FACE item, and null content counts as empty.
        if (vo.is_system)
            return ChatLineCutter.Cut(vo.content ?? "");

        var line = new RichLine();
        line.addLineItem(ChatInfoType.FACE, vo.content ?? "", ChatColor.CHAT_NORMALTALK, null, false);
        return line;
    }

    // The bubble wraps the text that was laid out, faces included.
    private void OnRoleLaidOut()
    {
        // Finds the right edge of the widest line. An active label without text stands for a face
        // and adds m_faceWidth: a text label 100 wide at 0 and an empty label of width 0 at 100
        // give 140. Inactive labels are passed over.
        var width = 0;
        foreach (var label in m_msgContent.Node.GetAllBelow<Label>())
        {
            if (label.Node.Active)
                width = Math.Max(width, (int)label.Node.LocalPosition.X + label.Width + (string.IsNullOrEmpty(label.Text) ? m_faceWidth : 0));
        }

        // Padding is added before the minimum applies: a text width of 140 and height of 40 give
        // 170 by 58, while no text at all gives 40 by 50.
        m_msgbgsp.Size = new Vector2(Math.Max(BubbleMinWidth, width + BubblePadX), Math.Max(BubbleMinHeight, m_msgContent.Height + BubblePadY));
        m_msgbgcontentsp.Size = m_msgbgsp.Size;
        // Comes after the resizing, since the hit box is fitted to the background.
        HitBox.Fit(m_msgbgcontentsp.Node);
    }
}
