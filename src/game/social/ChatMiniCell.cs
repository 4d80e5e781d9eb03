namespace Module;

/// <summary>One chat line as a channel label and a rich text: quiet on the main screen, with clickable names in the chat panel.</summary>
public class ChatMiniCell : QeBaseCell
{
    public const int p_disheight = 34;

    private const int ExtraHeight = 8;

    /// <summary>How far beside its words a line still takes a click.</summary>
    private const float TextSlop = 6;

    public int m_faceWidth = 40;

#pragma warning disable CS0067
    public event Action<ChatMiniCell>? onUpdate;
#pragma warning restore CS0067
    public event Action<ChatMiniCell>? onClick;

    public Label m_ChatLabel;
    public Widget m_RolemsgContent;
    public SceneObject m_chatLbGo;
    public SceneObject m_faceObj;
    public RichTextView m_richText;
    public bool m_fromMainUI;
    public ChatVo? m_data;
    public bool m_isinit;
    public bool m_ishavedata;

    /// <summary>The width of the text; 0 takes the content widget's.</summary>
    public int ChatWidth;

    public override void SetData(object? data)
    {
        m_data = data as ChatVo;
        m_ishavedata = m_data != null;
        if (!m_isinit)
            Init();
        if (m_data != null)
            initInfo();
    }

    public override object? GetData() => m_data;

    /// <summary>On the strip a cell is whole lines tall, so that the strip's edges fall between lines.</summary>
    public override int GetContentHeight() => m_isinit ? m_RolemsgContent.Height + (m_fromMainUI ? 0 : ExtraHeight) : 0;

    public Vector3 GetScreenPosition() => m_RolemsgContent.Node.Position;

    /// <summary>A tap on the line's words.</summary>
    public override void OnCellClick()
    {
        if (GetIsNeedClick())
            onClick?.Invoke(this);
    }

    public bool GetIsNeedClick() =>
        !m_fromMainUI && m_data is { is_system: false } vo && (vo.type == ChatChannelType.PRIVATE || vo.my_send != ChatMySendType.YES);

    /// <summary>
    /// Only the words and expressions of the line take a click: the rest of its row, beside a short line or after the last
    /// word, passes the touch on to the list below, so that a tap on the empty list opens no menu.
    /// </summary>
    private bool IsOnText(Vector3 worldPoint)
    {
        foreach (var part in m_RolemsgContent.Node.GetAllBelow<Widget>())
        {
            if (part != m_RolemsgContent && part.Node.ActiveInTree && Grown(part.Rect).Contains(new NodePlane(part.Node).ToLocal(worldPoint)))
                return true;
        }

        return false;
    }

    private static Rect Grown(Rect rect) => Rect.FromCorners(rect.Min - new Vector2(TextSlop), rect.Max + new Vector2(TextSlop));

    protected override void _OnDestroy()
    {
        m_richText?.destory();
        base._OnDestroy();
    }

    private void Init()
    {
        m_ChatLabel = Child<Label>("ChatLabel");
        m_RolemsgContent = Child<Widget>("MsgContent");
        m_chatLbGo = HideChild("MsgLb");
        m_faceObj = HideChild("facesp");
        m_RolemsgContent.Node.GetOrAdd<QeDragScrollView>();
        if (m_fromMainUI)
        {
            if (m_RolemsgContent.Node.Get<HitBox>() is { } box)
                box.Destroy();
        }
        else
        {
            m_RolemsgContent.Node.OnClick(OnCellClick);
            m_RolemsgContent.HitTest = IsOnText;
        }

        m_richText = new RichTextView(m_RolemsgContent, m_chatLbGo, m_faceObj)
        {
            cellWidth = ChatWidth == 0 ? m_RolemsgContent.Width : ChatWidth,
            cellHeight = p_disheight,
        };
        m_richText.setStartPos(0, 0);
        m_isinit = true;
    }

    private void initInfo()
    {
        m_ChatLabel.Text = m_data!.GetChatPanelStr();
        m_richText.setRichLine(getRichLine(m_data));
    }

    private RichLine getRichLine(ChatVo vo)
    {
        if (vo.is_system)
            return ChatLineCutter.Cut(GetContent(vo));

        var line = new RichLine();
        line.addLineItem(ChatInfoType.FACE, GetContent(vo), ChatColor.CHAT_NORMALTALK, m_faceObj, false);
        return line;
    }

    private string GetContent(ChatVo vo)
    {
        var content = vo.content ?? "";
        if (vo.type == ChatChannelType.PRIVATE)
        {
            // The touch area follows the text, however many lines it takes.
            if (!m_fromMainUI)
                HitBox.Fit(m_RolemsgContent.Node);
            return vo.private_roleid != vo.from_roleid
                ? Say("CHAT_I_TO_WHO_SAY_STR", Underlined(NamePart(vo.to_rolename, vo.to_roleid_index)), content)
                : Say("CHAT_WHO_TO_I_SAY_STR", Underlined(NamePart(vo.from_rolename, vo.from_roleid_index)), content);
        }

        if (vo.from_roleid == 0)
            return TextOf("CHAT_WHO_SAY_STR", vo.from_rolename, "", content);

        var name = NamePart(vo.from_rolename, vo.from_roleid_index);
        return Say("CHAT_WHO_SAY_STR", vo.from_roleid == ChatManager.MainRoleId() ? name : Underlined(name), content);
    }

    private string Say(string key, string name, string content) => TextOf(key, name, m_fromMainUI ? "" : "\n", content);

    private string NamePart(string? name, string index) => m_fromMainUI ? name ?? "" : $"{name}（{index}）";

    private string Underlined(string name) => m_fromMainUI ? name : $"[u]{name}[/u]";
}
