/*
 * Drives the buttons over a chosen piece in the room editor and the colour chooser that one of
 * them opens. setData must come first: it stores the piece, finds and wires the controls on the
 * first call only, then greys the icons that do not apply. The click handlers read the stored
 * piece when pressed, so one set of buttons serves whichever piece came last. Opening the chooser
 * fills its grid, lets the tip placement put it somewhere and then corrects that sideways and
 * downwards; picking another colour sends a request and closes it.
 */
using World;

namespace Module;

/// <summary>Sells, moves or dyes the chosen piece; a dye is only asked for, and shows once the server has it.</summary>
public class BuildingEditorChooseActionHeadUI : OskBehaviour
{
    private const int ColorCellSize = 68, ColorColumns = 6, ChooserBeyondHalf = 40, ChooserRaise = 10;
    private const float ButtonHalf = 34, ChooserGap = 12, ScreenMargin = 16;

    private SceneObject m_actionnode;
    private SceneObject m_sellBtn;
    private Sprite m_sellTagSp;
    private SceneObject m_moveBtn;
    private SceneObject m_changeBtn;
    private Sprite m_changeTagSp;
    private SceneObject m_choosecolorNode;
    private Sprite m_choosecolorbgSp;
    private SceneObject m_choosecolorBgGo;
    private Widget m_choosecolorgridWd;
    private QeGridList m_choosecolorGrid;
    private SceneObject m_choosecolorCellGo;
    private bool is_init;
    private Building m_building;

    public void setData(Building building)
    {
        m_building = building;
        if (!is_init)
        {
            is_init = true;
            Build();
        }

        initUI();
    }

    /// <summary>
    /// Greys only the icons: the buttons still take presses, and onClickSell and onClickChange test
    /// the same conditions again to show a tip. A piece must be set and Build must have run.
    /// </summary>
    public void initUI()
    {
        SetNormal(m_changeTagSp, m_building.GetIsHadChangeColor());
        SetNormal(m_sellTagSp, BuildingRoomManager.Instance.GetIsInSelfRoom());
    }

    public void onClickSell()
    {
        if (!BuildingRoomManager.Instance.GetIsInSelfRoom())
        {
            ShowTip("FUR_SELL_OTHER_TIP_STR");
            return;
        }

        // Name and id are read before the dialog opens, so agreeing sells the piece that was asked
        // about even if setData has brought in another since.
        var data = m_building.GetBuildingData();
        var name = TextOf(data.p_protodata?.name ?? "");
        var id = data.p_buildingid;
        DialogManager.Instance.ShowCommonDialog(new DialogArgs
        {
            info = TextOf("FUR_SELL_TIP_STR", data.GetSellPrice(), name),
            btnLeftFunc = _ => BuildingRoomManager.Instance.send_building_room_sell_c2s(id),
        });
    }

    public void onClickMove() => BuildingRoomCityManager.Instance.OnClickToMoveBuilding(m_building);

    public void onClickChange()
    {
        if (!m_building.GetIsHadChangeColor())
        {
            ShowTip("BUILDING_ROOM_NO_COLOR_STR");
            return;
        }

        m_choosecolorNode.Active = true;
        m_choosecolorGrid.SetData([.. house_color_proto.Instance._table]);
        var (width, height) = ((int)m_choosecolorbgSp.Width, (int)m_choosecolorbgSp.Height);
        // The sideways offset is half the background plus 40, so a background 420 wide gives 250.
        TipsManager.Instance.doArrowLimitInScreen(m_choosecolorNode, m_changeBtn.Position, width, height, width / 2 + ChooserBeyondHalf, ChooserRaise, 0, 0);
        // Sideways comes first, because which control lies over the chooser depends on where it
        // ends up across the screen.
        KeepChooserBesideButtons(width);
        KeepChooserUnderControls();
    }

    // Opened by a piece high in the room, the colours come down clear of the main screen's controls over them, such as the
    // purse, so that both read whole.
    private void KeepChooserUnderControls()
    {
        var box = HeadsOnScreen.PixelsOf(m_choosecolorbgSp);
        // Stretched upwards by the gap, so that a control close above counts even when it does not
        // touch the box.
        var reach = new Rect(box.X, box.Y, box.Width, box.Height + ChooserGap);
        if (!HeadsOnScreen.ControlOver(reach, out var control))
            return;

        var at = m_choosecolorNode.Position;
        // Screen distance covered by one world unit upwards, which turns a shift in pixels into
        // one in the world. With the control's Y at 600, the box's top at 620 and 64 pixels to a
        // unit, the shift is (600 - 12 - 620) / 64 = -0.5.
        var perUp = (PointerCamera.ToScreen(at + Vector3.UnitY) - PointerCamera.ToScreen(at)).Y;
        // Where a step upwards does not show on the screen the division has no meaning, and the
        // chooser stays where it is.
        if (MathF.Abs(perUp) > float.Epsilon)
            m_choosecolorNode.Position = at + new Vector3(0, (control.Y - ChooserGap - box.Max.Y) / perUp, 0);
    }

    // The tip placement reads the chooser's parent as the screen, which a head over a piece is not: a piece on the
    // right pushed the colours over the head's own buttons. Keep them right of the buttons, or left where that fits.
    private void KeepChooserBesideButtons(float width)
    {
        var screen = ScreenRoot.Main;
        if (screen == null)
            return;

        var root = screen.Node;

        // Zero is the middle of the screen here, so its edges lie at plus and minus halfWidth. On
        // a width of 1280, with a chooser of 420 and the colour button at 100, right is 146 and
        // 566 is within 624, so the centre is 356. With the sell button at 160 and the colour
        // button at 300, 346 + 420 is too far, so left is 114 and the centre -96. If neither side
        // fits, the tip placement stands.
        var halfWidth = UIScreen.Instance.getScreenW() / 2f;
        var right = root.ToLocalPoint(m_changeBtn.Position).X + ButtonHalf + ChooserGap;
        var left = root.ToLocalPoint(m_sellBtn.Position).X - ButtonHalf - ChooserGap;
        float centre;
        if (right + width <= halfWidth - ScreenMargin)
            centre = right + width / 2;
        else if (left - width >= ScreenMargin - halfWidth)
            centre = left - width / 2;
        else
            return;

        var shown = root.ToLocalPoint(m_choosecolorbgSp.Node.Position);
        var target = root.ToWorldPoint(shown with { X = centre });
        // The node moves by the shift that the background needs, since the two need not share an
        // origin; height and depth stay as they were.
        m_choosecolorNode.Position += target - m_choosecolorbgSp.Node.Position;
    }

    public void onClickChooseColorBg() => HideChooseColor();

    public void OnChooseColor(int colorid)
    {
        // The colour that the piece already has sends nothing and leaves the chooser open.
        if (OnGetIsSelectedColor(colorid))
            return;

        var data = m_building.GetBuildingData();
        BuildingRoomManager.Instance.send_building_room_change_building_color_c2s(BuildingRoomManager.Instance.GetOwnRoleId(), data.p_buildingid, colorid);
        HideChooseColor();
    }

    public bool OnGetIsSelectedColor(int colorid) => colorid == m_building.GetBuildingData().GetBuildingColorId();

    public void HideChooseColor() => m_choosecolorNode.Active = false;

    private void Build()
    {
        m_actionnode = Child("node");
        m_sellBtn = m_actionnode.Child("sellBtn");
        m_sellTagSp = m_sellBtn.Child<Sprite>("iconsp");
        m_moveBtn = m_actionnode.Child("moveBtn");
        m_changeBtn = m_actionnode.Child("changeBtn");
        m_changeTagSp = m_changeBtn.Child<Sprite>("iconsp");
        m_choosecolorNode = m_actionnode.Hide("choosecolor");
        m_choosecolorbgSp = m_choosecolorNode.Child<Sprite>("bgsp");
        m_choosecolorBgGo = m_choosecolorNode.Child("collider");
        m_choosecolorgridWd = m_choosecolorNode.Child<Widget>("choosepanel/content");
        m_choosecolorCellGo = m_choosecolorNode.Hide("choosepanel/content/HouseChooseColorCell");

        m_choosecolorGrid = m_choosecolorgridWd.Node.Add<QeGridList>();
        (m_choosecolorGrid.m_startX, m_choosecolorGrid.m_startY) = (40, -40);
        (m_choosecolorGrid.cellW, m_choosecolorGrid.cellH) = (ColorCellSize, ColorCellSize);
        (m_choosecolorGrid.colNum, m_choosecolorGrid.rowNum) = (ColorColumns, 1);
        m_choosecolorGrid.totaladd = false;
        m_choosecolorGrid.cellTemplateObj = m_choosecolorCellGo;
        m_choosecolorGrid.direction = ScrollDirection.VERTICAL;
        // Added before init, so that a cell made there already gets its callbacks.
        m_choosecolorGrid.OnCreateCell += OnCreateColorCell;
        m_choosecolorGrid.init();

        m_sellBtn.OnClick(onClickSell);
        m_moveBtn.OnClick(onClickMove);
        m_changeBtn.OnClick(onClickChange);
        m_choosecolorBgGo.OnClick(onClickChooseColorBg);
    }

    private void OnCreateColorCell(SceneObject cell)
    {
        // A cell that already carries the component is wired, and a second one would be added on
        // top of it.
        if (cell.Get<FurChooseColorCell>() != null)
            return;

        var colour = cell.Add<FurChooseColorCell>();
        (colour.OnChooseColor, colour.GetIsSelectedColor) = (OnChooseColor, OnGetIsSelectedColor);
    }

    private static void SetNormal(Sprite sprite, bool normal)
    {
        if (normal)
            UIUtils.setSpNormal(sprite);
        else
            UIUtils.setSpGray(sprite);
    }
}
