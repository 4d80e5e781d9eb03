/*
 * Shows the mails that MailManager holds for one kind and turns the clicks on them into requests
 * to the server. InitData takes the kind, init finds the nodes and builds the grid, registEvent
 * ties buttons and events, and initWnd fills the list. Arrivals and deletions end in UpdateMail,
 * which reads the whole list again rather than patching it and needs the nodes from init. A delete
 * click only sends; the list changes once the manager has changed its data and raised the event.
 */
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>The mailbox: the mails of one kind, newest first, with buttons that take every attachment and delete every mail.</summary>
public class MailWnd : BaseWnd
{
    private SceneObject m_mailinfoNode;
    private QeGridList m_mailgrid;
    private SceneObject m_mailgridcontent;
    private SceneObject m_mailcellGo;
    private SceneObject m_bottom;
    private SceneObject m_deleteBtn;
    private SceneObject m_allgetBtn;
    private SceneObject m_nomailGo;
    private List<MailVo> tempdata = [];
    private MailType m_type = MailType.SYSTEM;
    private float m_normal_x;

    private static MailManager Mail => MailManager.Instance;

    public MailType Type => m_type;

    public override void InitData(object[] list)
    {
        // Without an argument the kind stays what it was, SYSTEM in a new window.
        if (list.Length > 0)
            m_type = (MailType)Convert.ToInt32(list[0], System.Globalization.CultureInfo.InvariantCulture);
        base.InitData(list);
    }

    public override void init()
    {
        m_nomailGo = Child("Nomail");
        m_mailinfoNode = Child("MailInfo");
        m_mailgridcontent = m_mailinfoNode.Child("contentview/content");
        m_mailcellGo = m_mailinfoNode.Child("MailCell");
        m_bottom = m_mailinfoNode.Child("bottom");
        m_deleteBtn = m_bottom.Child("deletebtn");
        m_allgetBtn = m_bottom.Child("allgetbtn");
        initMailGrid();
        // Read here, before UpdateMail first moves the button, since this is the only record of
        // its place beside the take-all button.
        m_normal_x = m_deleteBtn.LocalPosition.X;
        m_deleteBtn.SetText("btnLb", "MAIL_LANGUAGE_DELETE_ALL_BTN_STR");
        m_allgetBtn.SetText("btnLb", "MAIL_LANGUAGE_ALL_GET_BTN_STR");
        base.init();
    }

    public void initMailGrid()
    {
        m_mailgrid = m_mailgridcontent.Add<QeGridList>();
        m_mailgrid.direction = ScrollDirection.VERTICAL;
        (m_mailgrid.m_startX, m_mailgrid.m_startY) = (400, -53);
        (m_mailgrid.cellW, m_mailgrid.cellH, m_mailgrid.colNum, m_mailgrid.rowNum) = (800, 105, 1, 1);
        m_mailgrid.totaladd = false;
        m_mailgrid.m_riskdis = -40;
        m_mailgrid.UseCells<MailCell>(m_mailcellGo, onCreateCallback);
        m_mailgrid.init();
    }

    private void onCreateCallback(MailCell cell) => cell.p_OnChooseFunc = onSelectMail;

    public override void initFixLb()
    {
        m_nomailGo.SetText("Label", "MAIL_NOWNOMAIL_STR");
        SetTitle("MAIL_TITLE_STR");
        base.initFixLb();
    }

    public override void registEvent()
    {
        m_deleteBtn.OnClick(onClickDelete);
        m_allgetBtn.OnClick(onClickAllGet);
        Listen(MAIL_ARRIVE, onMailArriveFunc);
        Listen(MAIL_DELETE, UpdateDelete);
        Listen(MAIL_DELETEALL, UpdateDeleteAll);
        base.registEvent();
    }

    public override void initWnd()
    {
        UpdateMail();
        base.initWnd();
    }

    private void onMailArriveFunc(object[] list) => UpdateMail();

    /// <summary>
    /// The id has no effect on the result: updateOnDelete rebuilds the list and does not look at
    /// it.
    /// </summary>
    private void UpdateDelete(object[] list) => updateOnDelete(Convert.ToInt64(list[0], System.Globalization.CultureInfo.InvariantCulture));

    private void UpdateDeleteAll(object[] list) => DeleteAllMail();

    public void DeleteAllMail() => UpdateMail();

    public void updateOnDelete(long mailId) => UpdateMail();

    public void UpdateMail()
    {
        tempdata = Mail.getAllMailWithType(m_type);
        var any = tempdata.Count > 0;
        m_mailinfoNode.Active = any;
        m_nomailGo.Active = !any;
        // The grid keeps its old cells here; they are hidden along with the buttons, as both lie
        // under m_mailinfoNode.
        if (!any)
            return;

        // Sorted before the grid gets its copy in SetData; a later sort would not reach the cells.
        tempdata.Sort(MailManager.CompareFunc);
        var takeable = MailManager.MailhaveItem(tempdata);
        m_allgetBtn.Active = takeable;
        var at = m_deleteBtn.LocalPosition;
        // With something to take, two buttons share the row and delete keeps its own place; alone
        // it moves to x 0.
        m_deleteBtn.LocalPosition = at with { X = takeable ? m_normal_x : 0 };
        m_mailgrid.SetData([.. tempdata], 0, false, false, true);
    }

    /// <summary>Marks the mail read without waiting for the server, which does not answer.</summary>
    private void onSelectMail(MailCell cell)
    {
        if (cell.GetData() is not MailVo mail)
            return;

        if (mail.p_has_read == (int)MailDefine.MailIsHadRead.UNREAD)
        {
            // Only an unread mail gets here, so opening a read one again sends nothing.
            Mail.send_mail_read_c2s(mail.p_mailId);
            Mail.setMailHadRead(mail.p_mailId);
        }

        PopWindowManager.Instance.open(WndNameDefine.MAILINFO_WND_NAME, mail);
    }

    /// <summary>Asks first while some mail of the box still holds attachments; system and game-master mail go together.</summary>
    private void onClickDelete()
    {
        if (Mail.getMailHaveRewardByType(m_type))
            showDeleteTips();
        else
            DeleteAll();
    }

    /// <summary>
    /// Nothing is sent until the dialog calls back.
    /// </summary>
    private void showDeleteTips() => DialogManager.Instance.showDialog(TextOf("MAIL_LANGUAGE_DELETE_ALL_TIP_STR"), _ => DeleteAll());

    private void DeleteAll()
    {
        // One message covers one kind, so the shared box needs two: for SYSTEM they carry 1 and 2,
        // for GUILD a single 3.
        Mail.send_mail_delete_all_c2s(m_type);
        if (m_type == MailType.SYSTEM)
            Mail.send_mail_delete_all_c2s(MailType.GM);
        else if (m_type == MailType.GM)
            Mail.send_mail_delete_all_c2s(MailType.SYSTEM);
    }

    private void onClickAllGet()
    {
        if (Mail.getMailHaveRewardByType(m_type))
            Mail.send_mail_obtain_all_c2s(m_type);
        else
            FlyWordManager.Instance.showSystemTipsErrorStr(TextOf("MAIL_LANGUAGE_NO_CAN_GET_REWARD_STR"));
    }
}
