/*
 * Shows a map of work points that can be dragged and zoomed, with a cell for each row of the point
 * table and corner labels for teams, level and experience. Both gestures end in SetPointNode,
 * which holds the map inside two corner limits; UpdateAgePos must renew those limits whenever the
 * scale changes. Events refresh the labels, or a single cell that WithCell finds by point id among
 * the cells InitAllPoint built.
 */
using System.Globalization;
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>The map of work points: drag and zoom it, tap a point to send a team, hurry it or collect it, and see the work level.</summary>
public class PetWorkPointWnd : BaseWnd
{
    private const float MaxScaleOverMin = 1.5f;
    private const float ScalePerZoomUnit = -0.05f;

    private readonly List<PetWorkPointCell> m_allpointcells = [];
    private float m_maxscale, m_minscale;
    /// <summary>
    /// Bounds for the map node's local position, not for its edges. X runs from lefttop up to
    /// rightbottom, Y from rightbottom up to lefttop, and they fit only the scale they were worked
    /// out for.
    /// </summary>
    private Vector3 m_lefttopPos, m_rightbottomPos;

    private Label m_teamLb;
    private Label m_levelLb;
    private SceneObject m_levelTip;
    private SceneObject m_lefteffectAreaBtn;
    private SceneObject m_poinitNode;
    private TextureWidget m_pointBgTex;
    private SceneObject m_pointCellGo;
    private PetWorlkPointTouchUI m_pointTouch;

    private static PetWorkManager Work => Global.petworkMgr;

    public override void InitData(object[] list) => base.InitData(list);

    public override void init()
    {
        AddTitleBar(Child("toppanel/topnode"));
        var corner = Child("toppanel/leftbottomnode/pos");
        m_teamLb = corner.Child<Label>("teamLb");
        m_levelLb = corner.Child<Label>("levelLb");
        m_levelTip = corner.Child("levelTip");
        m_lefteffectAreaBtn = corner.Child("leveleffectArea");
        m_poinitNode = Child("pointinfo");
        m_pointBgTex = m_poinitNode.Child<TextureWidget>("bgtexp");
        m_pointCellGo = m_poinitNode.Hide("pointpos/pointCell");
        m_pointTouch = Child("toucharea").Add<PetWorlkPointTouchUI>();
        m_pointTouch.OnTouchDrag = OnTouchDrag;
        m_pointTouch.OnMultiZoom = OnMultiZoom;
        InitTouch();
        base.init();
    }

    public override void initFixLb() => SetTitle("PET_WORK_TITLE_STR");

    public override void registEvent()
    {
        base.registEvent();
        Listen(PETWORK_UPDATE_LEVEL, _ =>
        {
            InitLevel();
            InitLevelTip();
        });
        Listen(PETWORK_UPDATE_EXP, _ => InitLevel());
        Listen(PETWORK_ADD_POINT, args => WithCell(args, cell => cell.OnUpdateWorkPoint()));
        Listen(PETWORK_UPDATE_POINT, args =>
        {
            WithCell(args, cell => cell.OnUpdateWorkPoint());
            // The corner label also counts the working teams, so refreshing the cell alone would
            // leave that number stale.
            InitLevel();
        });
        Listen(PETWORK_UPDATE_POINT_LEFTTIME, args => WithCell(args, cell => cell.OnUpdateWorkPointLeftTime()));
        Listen(PETWORK_ADD_RECVLEVEL, _ => InitLevelTip());
        m_lefteffectAreaBtn.OnClick(() => Global.popWndMgr.open(WndNameDefine.PETWORK_LEVEL_WND));
    }

    public override void initWnd()
    {
        base.initWnd();
        InitLevel();
        InitAllPoint();
        InitLevelTip();
    }

    protected override void _OnDestroy() => base._OnDestroy();

    /// <summary>
    /// The scale stays as it is, so the current limits still fit and need no renewal.
    /// </summary>
    public void OnTouchDrag(Vector3 drag) => SetPointNode(m_poinitNode.LocalPosition + drag, m_poinitNode.LocalScale.X);

    /// <summary>Zooms by a change of the distance between two fingers; apart is larger.</summary>
    public void OnMultiZoom(float dis)
    {
        // With a factor of -0.05, a dis of 2 takes 0.1 off the scale and a dis of -2 adds 0.1,
        // within the two scale limits.
        var scale = Math.Min(m_maxscale, Math.Max(m_poinitNode.LocalScale.X + dis * ScalePerZoomUnit, m_minscale));
        // Must come before SetPointNode: zooming out narrows the limits, and the unchanged
        // position is then pulled back inside them.
        UpdateAgePos(scale);
        SetPointNode(m_poinitNode.LocalPosition, scale);
    }

    /// <summary>The smallest scale lets the map just cover the screen, the largest is half as much again.</summary>
    private void InitTouch()
    {
        var (width, height) = (m_pointBgTex.Width, m_pointBgTex.Height);
        var screen = UIScreen.Instance;
        // A 2000 by 1000 texture on a 1000 by 800 screen gives 1.25 for height and 2 for width.
        // The smaller ratio makes the least scale 0.8, where the map measures 1600 by 800; the
        // larger ratio would leave the height uncovered.
        var cover = Math.Min((float)height / screen.getScreenH(), (float)width / screen.getScreenW());
        m_minscale = 1 / cover;
        m_maxscale = MaxScaleOverMin * m_minscale;
        LoggerHelper.Debug(FormattableString.Invariant($">InitTouch>>>>realheight{height} realwidth {width}"));
        LoggerHelper.Debug(FormattableString.Invariant($">InitTouch>>>>m_maxscale{m_maxscale} m_minscale {m_minscale}"));

        var scale = Math.Max(m_minscale, Math.Min(m_poinitNode.LocalScale.X, m_maxscale));
        m_poinitNode.LocalScale = new Vector3(scale);
        UpdateAgePos(scale);
    }

    /// <summary>How far the map may move either way at a scale, so that no edge comes into view.</summary>
    private void UpdateAgePos(float curscale)
    {
        // A map 1600 wide after scaling, on a screen 1000 wide, has 600 to spare, so X may run
        // from -300 to 300. With nothing to spare both bounds are 0 and that axis is locked.
        var excessX = m_pointBgTex.Width * curscale - getScreenW();
        var excessY = m_pointBgTex.Height * curscale - getScreenH();
        m_lefttopPos = new Vector3(excessX * -0.5f, excessY * 0.5f, 0);
        m_rightbottomPos = new Vector3(excessX * 0.5f, excessY * -0.5f, 0);
    }

    // The corner values hold the scale already, so they are the limits as they stand.
    private void SetPointNode(Vector3 targetpos, float scale)
    {
        m_poinitNode.LocalScale = new Vector3(scale);
        // These tests rely on the excess not being negative, which holds from m_minscale upwards;
        // below it the bounds would change sides.
        if (targetpos.X < m_lefttopPos.X)
            targetpos.X = m_lefttopPos.X;
        if (targetpos.Y > m_lefttopPos.Y)
            targetpos.Y = m_lefttopPos.Y;
        if (targetpos.X > m_rightbottomPos.X)
            targetpos.X = m_rightbottomPos.X;
        if (targetpos.Y < m_rightbottomPos.Y)
            targetpos.Y = m_rightbottomPos.Y;
        m_poinitNode.LocalPosition = targetpos;
    }

    private void InitLevel()
    {
        var row = Work.GetCurLevelRow();
        m_teamLb.SetText("PET_WORK_TEAM_STR", Work.GetCurWorkingTeamNum(), row?.canwork_num ?? 0);
        m_levelLb.SetText("PET_WORK_AFFECT_LEVEL_STR", Work.GetCurLevel(), Work.GetCurExp(), row?.max_exp ?? 0);
    }

    private void InitAllPoint()
    {
        pet_work_point_proto.Instance.ListItem(row =>
        {
            // The row's index, not its id, picks the anchor: index 3 goes under pointpos/pos_3.
            var anchor = m_poinitNode.Child(string.Create(CultureInfo.InvariantCulture, $"pointpos/pos_{row.index}"));
            var cell = anchor.AddChild(m_pointCellGo).Add<PetWorkPointCell>();
            cell.Node.Active = true;
            cell.SetData(row);
            m_allpointcells.Add(cell);
        });
    }

    private void InitLevelTip() => m_levelTip.Active = Work.GetIsHadUnRecvLevelReward();

    /// <summary>Runs an action on the cell of the point that an event names, if there is one.</summary>
    private void WithCell(object[] args, Action<PetWorkPointCell> action)
    {
        var pointid = Convert.ToInt32(args[0], CultureInfo.InvariantCulture);
        // A cell whose data id is not an int is passed over, and an unknown point id does nothing.
        var cell = m_allpointcells.Find(cell => cell.GetDataId() is int id && id == pointid);
        if (cell != null)
            action(cell);
    }
}
