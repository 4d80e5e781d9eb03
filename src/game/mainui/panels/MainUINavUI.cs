/*
 * Offers destinations that depend on the current map. InitShow picks between the way out of a
 * room, a short list with a house number field for the street of houses, and a longer list for all
 * other maps, and repeats this after each map load. The place buttons go through GoTo, which hands
 * a nav_proto row to the character manager, while a typed number goes through onClickNavGo to a
 * house. The list itself, m_navInfo, is opened and closed apart from the choice of layout.
 */
using System.Globalization;

namespace Module;

/// <summary>Sends the character to a place in town or to a house by its number; indoors it is the way out.</summary>
public class MainUINavUI : MainUIPanel
{
    // Rows of nav_proto.
    private const int Home = 3, Park = 6, Mountain = 9, Beach = 10, Town = 18, HouseStreet = 20, Playground = 21, Machines = 34;
    /// <summary>
    /// Background heights for the two layouts, which share one background sprite.
    /// </summary>
    private const int StreetLayoutHeight = 218, NormalLayoutHeight = 348;

    private SceneObject m_navtoNode, m_navInfo, m_housenaveNode, m_normalNode, m_navleaveNode;
    private SceneObject m_navBtn, m_navGoBtn, m_navleaveBtn, m_housenavtownBtn, m_housenavhomeBtn;
    private SceneObject m_normalpartBtn, m_normalhomeBtn, m_normalmontBtn, m_normalsandyBtn, m_normalTownBtn, m_normalPlayGroundBtn;
    private SceneObject m_normalMachinesBtn, m_normalPlazaBtn;
    private Label m_navInfoTitleLb, m_housenavtownBtnLb, m_housenavhomeBtnLb, m_normalpartBtnLb, m_normalhomeBtnLb;
    private Label m_normalmontBtnLb, m_normalsandyBtnLb, m_normalTownBtnLb, m_normalPlayGroundBtnLb, m_normalMachinesBtnLb, m_normalPlazaBtnLb;
    private Sprite m_navInfoBg;
    private TextInput m_navInput;

    public void HideNave() => m_navInfo.Active = false;

    public bool IsShowingPlaces => m_navInfo.Active;

    protected override void init()
    {
        m_navtoNode = Child("navtonode");
        m_navleaveNode = Child("navleavenode");
        // The list starts closed and opens only by the navigation button.
        m_navInfo = m_navtoNode.Hide("infonode");
        m_navInfoBg = m_navInfo.Child<Sprite>("bgsp");
        m_housenaveNode = m_navInfo.Child("housenav");
        m_normalNode = m_navInfo.Child("normalnav");
        m_navInput = m_housenaveNode.Child<TextInput>("inputarea/areaLb");
        m_navInfoTitleLb = m_navInfo.Child<Label>("bgsp/titleLb");
        m_navBtn = m_navtoNode.Child("navBtn");
        m_navGoBtn = m_housenaveNode.Child("goBtn");
        m_navleaveBtn = m_navleaveNode.Child("leaveBtn");

        (m_housenavtownBtn, m_housenavtownBtnLb) = FindDestination(m_housenaveNode, "townBtn");
        (m_housenavhomeBtn, m_housenavhomeBtnLb) = FindDestination(m_housenaveNode, "homeBtn");
        (m_normalpartBtn, m_normalpartBtnLb) = FindDestination(m_normalNode, "townBtn");
        (m_normalhomeBtn, m_normalhomeBtnLb) = FindDestination(m_normalNode, "homeBtn");
        (m_normalmontBtn, m_normalmontBtnLb) = FindDestination(m_normalNode, "houseBtn");
        (m_normalsandyBtn, m_normalsandyBtnLb) = FindDestination(m_normalNode, "sandyBtn");
        (m_normalTownBtn, m_normalTownBtnLb) = FindDestination(m_normalNode, "townRealBtn");
        (m_normalPlayGroundBtn, m_normalPlayGroundBtnLb) = FindDestination(m_normalNode, "playgroundBtn");
        (m_normalMachinesBtn, m_normalMachinesBtnLb) = FindDestination(m_normalNode, "machinesBtn");
        (m_normalPlazaBtn, m_normalPlazaBtnLb) = FindDestination(m_normalNode, "plazaBtn");
    }

    protected override void InitFixLb()
    {
        m_navInput.Hint = TextOf("MAINUI_NAV_INPUT_DEFAULT");
        m_navInfoTitleLb.SetText("NAV_TITLE_STR");
        m_housenavtownBtnLb.SetText("NAV_TOWN_STR");
        m_housenavhomeBtnLb.SetText("NAV_HOME_STR");
        m_normalpartBtnLb.SetText("NAV_PART_STR");
        m_normalhomeBtnLb.SetText("NAV_BACKHOME_STR");
        m_normalmontBtnLb.SetText("NAV_MONT_STR");
        m_normalsandyBtnLb.SetText("NAV_SANDY_STR");
        m_normalTownBtnLb.SetText("NAV_HOUSE_STR");
        m_normalPlayGroundBtnLb.SetText("NAV_PLAYGROUND_STR");
        m_normalMachinesBtnLb.SetText("NAV_MACHINES_STR");
        m_normalPlazaBtnLb.SetText("NAV_PLAZA_STR");
    }

    protected override void ResigtEvent()
    {
        m_navBtn.OnClick(onClickNavInfo);
        m_navGoBtn.OnClick(onClickNavGo);
        m_navleaveBtn.OnClick(onClickNavLeave);
        m_housenavtownBtn.OnClick(onClickTown);
        m_housenavhomeBtn.OnClick(onClickHome);
        // In the normal layout, go by the handlers and not by the child names: townBtn leads to
        // Park, houseBtn to Mountain, townRealBtn to HouseStreet and plazaBtn to Town.
        m_normalpartBtn.OnClick(onClickPark);
        m_normalhomeBtn.OnClick(onClickHome);
        m_normalmontBtn.OnClick(onClickMont);
        m_normalsandyBtn.OnClick(onClickSandy);
        m_normalTownBtn.OnClick(onClickHouseStreet);
        m_normalPlayGroundBtn.OnClick(onClickPlayGround);
        m_normalMachinesBtn.OnClick(onClickMachines);
        // Shared with the street layout's town button, as onClickHome is between the two home
        // buttons; a change to either handler affects both layouts.
        m_normalPlazaBtn.OnClick(onClickTown);
        RegistEventHandler();
    }

    protected override void RegistEventHandler() => Listen(EventCenterType.MAPINIT_FIN, OnMapInitFin);

    protected override void InitShow()
    {
        var map = Global.sceneMgr.p_mapType;
        // Exactly one of the two nodes is on: the way out inside a room, the destinations anywhere
        // else.
        m_navleaveNode.Active = map == SceneDefine.SceneMapType.PLAYER_ROOM;
        m_navtoNode.Active = !m_navleaveNode.Active;
        // Inside a room the layouts stay as they were; the next map load picks the right one
        // before they are seen again.
        if (!m_navtoNode.Active)
            return;

        var isStreet = map == SceneDefine.SceneMapType.HOUSE;
        m_housenaveNode.Active = isStreet;
        m_normalNode.Active = !isStreet;
        m_navInfoBg.Height = isStreet ? StreetLayoutHeight : NormalLayoutHeight;
    }

    /// <summary>
    /// Relies on each destination button having its caption in a child named btnLb.
    /// </summary>
    private static (SceneObject Button, Label Caption) FindDestination(SceneObject layout, string name) =>
        (layout.Child(name), layout.Child(name).Child<Label>("btnLb"));

    private void OnMapInitFin(object[] args) => InitShow();

    /// <summary>
    /// Closes the list whatever comes of the request, unlike the search by house number, which
    /// keeps it open on failure.
    /// </summary>
    private void GoTo(int navId)
    {
        Global.mainCharMgr.SetNavData(navId, needdirtip: false);
        HideNave();
    }

    /// <summary>The town's plaza: from the street of houses, and back from the park, the beach, the hill or the playground.</summary>
    private void onClickTown() => GoTo(Town);

    private void onClickHome() => GoTo(Home);

    private void onClickPark() => GoTo(Park);

    private void onClickMont() => GoTo(Mountain);

    private void onClickSandy() => GoTo(Beach);

    private void onClickHouseStreet() => GoTo(HouseStreet);

    private void onClickPlayGround() => GoTo(Playground);

    /// <summary>The capsule machines, and the prize machine beside them.</summary>
    private void onClickMachines() => GoTo(Machines);

    private void onClickNavInfo() => m_navInfo.Active = !m_navInfo.Active;

    private void onClickNavGo()
    {
        // A word or nothing at all is no house number either: it asks for one rather than do nothing.
        var typed = StringUtils.StripEmojiSymbols(Markup.Strip(m_navInput.Value));
        // Markup and emoji are gone by now. Spaces around the number and a leading sign still
        // parse, so " 12 " gives 12 and "-3" goes on to the lookup, while "12a", an empty field or
        // a number too large for an int gets the tip. The invariant culture keeps this the same
        // under every device language.
        if (!int.TryParse(typed, CultureInfo.InvariantCulture, out var number))
        {
            ShowTip("MAINUI_NAV_INPUT_INVALIT");
            return;
        }

        // Three outcomes: an unknown number gets a tip, a house that SetNavHouseIndex accepts
        // closes the list, and one it turns down leaves the list open for another try.
        if (Global.houseMgr.GetHouseByIndex(number) is not { } house)
            ShowTip("MAINUI_NAV_INPUT_NOHOUSE");
        else if (Global.mainCharMgr.SetNavHouseIndex(house.p_index))
            HideNave();
    }

    private void onClickNavLeave()
    {
        // Someone held by another player may not walk out. With no main player present the
        // comparison is false, and the request goes out.
        if (Global.worldObjectMgr.MainPlayer?.GetIsBeHold() == true)
        {
            Global.flyWordMgr.showSystemTipsErrorStr(TextOf("ROLE_BE_HOLD_CANNOT_LEAVE_HOUSE"));
            return;
        }

        // Only asks to leave; the panel switches back to destinations when the next map has
        // loaded.
        Global.houseMgr.send_house_out_of_house_c2s();
        // The list's node is off indoors but may still be marked open from before, so closing it
        // here keeps it from popping up outside.
        HideNave();
    }
}
