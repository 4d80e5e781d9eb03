/*
 * Opens the stage for the cat given as the first item of the window data, and passes the player's
 * choices of posture and toy to m_petController. InitData takes the cat, init finds the nodes and
 * adds the controller, and initWnd needs both to show the cat and the first hint. The hint and its
 * idle clock share m_isshowtip, m_ishadpress and m_unactiontime: a press event hides the hint and
 * sets the clock to zero, and OnUpdate brings the hint back. completeLoadAndOpen reports the start
 * of play to the server, and _OnDestroy the end.
 */
namespace Module;

/// <summary>Full screen, the stage on which the player plays with one cat: its name, a posture button, a panel of toys, and a
/// hint that comes back when the cat is left alone.</summary>
public class PetInteractiveWnd : BaseWnd
{
    private const int PlayQuestType = 4;

    private PetInteractiveSceneController m_petController;
    private SceneObject m_lefttopNode, m_righttopNode, m_leftbottomNode, m_rightbottomNode;
    private Label m_petNameLb;
    private SceneObject m_playBtn;
    private SceneObject m_propNode;
    private SceneObject m_propGridWd;
    private QeGridList m_propGrid;
    private SceneObject m_propCellGo;
    private SceneObject m_propClickGo;
    private SceneObject m_changeBtn;
    private Sprite m_changeTagSp;
    private SceneObject m_guideTip;
    private Label m_guideTipLb;
    private BaseData? m_petdata;
    private PetInteractiveActionModel m_actionModel = PetInteractiveActionModel.SIT;
    private bool m_isshowtip;
    private bool m_ishadpress;
    private float m_unactiontime;
    private float m_unactiontotaltime = 5;

    public enum PetInteractiveActionModel
    {
        SIT = 1,
        LIE = 2,
    }

    public override void InitData(object[] list)
    {
        // An empty list, or a first item of another type, leaves no cat: the window then sets none
        // on the stage and reports no play.
        m_petdata = list is [BaseData pet, ..] ? pet : null;
        m_actionModel = PetInteractiveActionModel.SIT;
        base.InitData(list);
    }

    public override void init()
    {
        m_lefttopNode = Child("lefttop/pos");
        m_righttopNode = Child("righttop/pos");
        m_leftbottomNode = Child("leftbottom/pos");
        m_rightbottomNode = Child("rightbottom/pos");
        m_closeBtn = m_righttopNode.Child("closeBtn");
        m_petNameLb = m_lefttopNode.Child<Label>("nameLb");
        m_playBtn = m_leftbottomNode.Child("playBtn");
        m_propNode = m_leftbottomNode.Child("Props");
        m_propGridWd = m_propNode.Child("contentview/content");
        m_propCellGo = m_propNode.Hide("ProtCell");
        m_propClickGo = m_propNode.Child("collider");
        m_changeBtn = m_rightbottomNode.Child("changeBtn");
        m_changeTagSp = m_changeBtn.Child<Sprite>("tagsp");
        m_guideTip = Child("guidetip");
        m_guideTipLb = m_guideTip.Child<Label>("bgsp/tipLb");
        m_petController = Child("petmodelTex").Add<PetInteractiveSceneController>();
        // Comes after the lookups above, since it uses both m_propGridWd and the hidden cell
        // template.
        InitPropGrid();
        m_propNode.Active = false;
        m_unactiontime = 0;
        base.init();
    }

    private void InitPropGrid()
    {
        m_propGrid = m_propGridWd.Add<QeGridList>();
        (m_propGrid.m_startX, m_propGrid.m_startY) = (56, -48);
        (m_propGrid.cellW, m_propGrid.cellH, m_propGrid.colNum, m_propGrid.rowNum) = (94, 92, 2, 1);
        (m_propGrid.m_riskdis, m_propGrid.totaladd, m_propGrid.direction) = (2, true, ScrollDirection.VERTICAL);
        // Each cell is given the window's own handler, so a chosen toy comes back to OnChooseCell.
        m_propGrid.UseCells<PetInteractiveCell>(m_propCellGo, cell => cell.OnChooseCellFunc = OnChooseCell);
        m_propGrid.init();
    }

    public override void initFixLb() => m_guideTipLb.SetText("PET_INTER_TIP_STR");

    public override void registEvent()
    {
        m_changeBtn.OnClick(onClickChange);
        m_playBtn.OnClick(onClickPlay);
        m_propClickGo.OnClick(onClickProcBack);
        // The event belongs to Pointer and not to this window, so _OnDestroy has to take the
        // handler off. Left on, it would keep the window in memory and call it after its end.
        Pointer.AnyPress += OnHadPressEvent;
        base.registEvent();
    }

    public override void initWnd()
    {
        base.initWnd();
        InitPet();
        InitActionModel();
        ShowTip();
    }

    public override void completeLoadAndOpen()
    {
        base.completeLoadAndOpen();
        if (m_petdata == null)
            return;

        // Names the quest id and tests it in one step; 0 means that no quest is to be reported.
        if (GoingPlayQuest() is var quest and not 0)
            QuestManager.Instance.send_quest_start_c2s(quest);
        UserlogsManger.Instance.request_pet_amuse_start_event(m_petdata.getValueInt64(AttrKeyDefine.ATTR_ID));
    }

    protected override void _OnDestroy()
    {
        Pointer.AnyPress -= OnHadPressEvent;
        if (m_petdata != null)
        {
            // The quest is looked up again rather than remembered from the opening, so the end
            // goes out for the one that is going now.
            if (GoingPlayQuest() is var quest and not 0)
                QuestManager.Instance.send_quest_end_c2s(quest);
            UserlogsManger.Instance.request_pet_amuse_end_event(m_petdata.getValueInt64(AttrKeyDefine.ATTR_ID));
        }

        base._OnDestroy();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // These cases stop the clock without resetting it. After 3 idle seconds and a spell in
        // which the cat can't be played with, the hint needs only 2 more.
        if (!getIsInit() || m_isshowtip || m_ishadpress || !m_petController.GetIsCanInteractive())
            return;

        m_unactiontime += Clock.Delta;
        if (m_unactiontime >= m_unactiontotaltime)
            ShowTip();
    }

    private void InitPet()
    {
        if (m_petdata == null)
            return;

        PetUtil.SetPetName(m_petNameLb, m_petdata);
        // The posture goes along with the cat, so that the stage starts in the one the button
        // shows.
        m_petController.SetPetData(m_petdata, m_actionModel);
    }

    /// <summary>
    /// The picture stands for the present posture, so this has to be called again after each change
    /// of m_actionModel.
    /// </summary>
    private void InitActionModel() => m_changeTagSp.Image = m_actionModel == PetInteractiveActionModel.SIT ? "icon_zuoxia" : "icon_cewo";

    /// <summary>A play quest runs only while the followed cat is on the stage.</summary>
    private int GoingPlayQuest() =>
        m_petdata != null && Global.petMgr.GetFollowPetId() == m_petdata.getValueInt64(AttrKeyDefine.ATTR_ID)
            ? PetUtil.GetGoingPlayQuestId(m_petdata) : 0;

    public void ShowTip()
    {
        m_isshowtip = true;
        m_guideTip.Active = true;
    }

    public void StopShowTip()
    {
        (m_isshowtip, m_unactiontime) = (false, 0);
        m_guideTip.Active = false;
    }

    private void OnHadPressEvent(SceneObject? go, bool isPressed)
    {
        // Press and release both come here. The clock stands still while pressed and starts from
        // zero at the release, so the five seconds count from there.
        m_ishadpress = isPressed;
        StopShowTip();
    }

    private void onClickChange()
    {
        // A click at such a time is dropped whole, which keeps m_actionModel and the button in
        // step with the stage.
        if (!m_petController.GetIsCanInteractive())
            return;

        m_actionModel = m_actionModel == PetInteractiveActionModel.SIT ? PetInteractiveActionModel.LIE : PetInteractiveActionModel.SIT;
        InitActionModel();
        m_petController.ChangeActionModel(m_actionModel);
    }

    /// <summary>Every toy made for this kind of cat, whether the player has one or not.</summary>
    private void onClickPlay()
    {
        m_propNode.Active = true;
        // Falls back to 0 when there is no cat or its row is missing, and the panel then lists
        // just the toys whose own_type is 0.
        var kind = m_petdata == null ? 0 : pet_proto.Instance.Find(m_petdata.getValueInt32(AttrKeyDefine.ATTR_PROTOID))?.type ?? 0;
        m_propGrid.SetData([.. item_play_proto.Instance._table.Where(row => row.own_type == kind).Select(row => ItemVo.Of(int.Parse(row.id)))]);
    }

    private void onClickProcBack() => m_propNode.Active = false;

    public void OnChooseCell(ItemVo item)
    {
        m_propNode.Active = false;
        var id = item.getValueInt32(ItemAttrKey.ITEM_ATTR_PROTO);
        // The toy's action comes from the play table and its icon from the item table. Without a
        // play row nothing is played; without an item row the icon is empty text.
        if (item_play_proto.Instance.Find(id) is { } row)
            m_petController.PlayWithToy(row.action, item_proto.Instance.Find(id)?.icon ?? "");
    }
}
