using System.Globalization;

namespace Module;

/// <summary>Sends the character to a place in town or to a house by its number; indoors it is the way out.</summary>
public class MainUINavUI : MainUIPanel
{
    // Rows of nav_proto.
    private const int Home = 3, Park = 6, Mountain = 9, Beach = 10, Town = 18, HouseStreet = 20, Playground = 21;
    private const int StreetLayoutHeight = 218, NormalLayoutHeight = 280;

    private SceneObject m_navtoNode, m_navInfo, m_housenaveNode, m_normalNode, m_navleaveNode;
    private Sprite m_navInfoBg;
    private TextInput m_navInput;

    public void HideNave() => m_navInfo.Active = false;

    protected override void init()
    {
        m_navtoNode = Child("navtonode");
        m_navleaveNode = Child("navleavenode");
        m_navInfo = m_navtoNode.Hide("infonode");
        m_navInfoBg = m_navInfo.Child<Sprite>("bgsp");
        m_housenaveNode = m_navInfo.Child("housenav");
        m_normalNode = m_navInfo.Child("normalnav");
        m_navInput = m_housenaveNode.Child<TextInput>("inputarea/areaLb");

        m_navtoNode.Child("navBtn").OnClick(onClickNavInfo);
        m_housenaveNode.Child("goBtn").OnClick(onClickNavGo);
        m_navleaveNode.Child("leaveBtn").OnClick(onClickNavLeave);
    }

    protected override void InitFixLb()
    {
        m_navInput.Hint = TextOf("MAINUI_NAV_INPUT_DEFAULT");
        m_navInfo.SetText("bgsp/titleLb", "NAV_TITLE_STR");
        AddDestination("housenav/townBtn", "NAV_TOWN_STR", onClickTown);
        AddDestination("housenav/homeBtn", "NAV_HOME_STR", onClickHome);
        AddDestination("normalnav/townBtn", "NAV_PART_STR", onClickPark);
        AddDestination("normalnav/homeBtn", "NAV_BACKHOME_STR", onClickHome);
        AddDestination("normalnav/houseBtn", "NAV_MONT_STR", onClickMont);
        AddDestination("normalnav/sandyBtn", "NAV_SANDY_STR", onClickSandy);
        AddDestination("normalnav/townRealBtn", "NAV_HOUSE_STR", onClickHouseStreet);
        AddDestination("normalnav/playgroundBtn", "NAV_PLAYGROUND_STR", onClickPlayGround);
    }

    protected override void ResigtEvent() => Listen(EventCenterType.MAPINIT_FIN, _ => InitShow());

    protected override void InitShow()
    {
        var map = Global.sceneMgr.p_mapType;
        m_navleaveNode.Active = map == SceneDefine.SceneMapType.PLAYER_ROOM;
        m_navtoNode.Active = !m_navleaveNode.Active;
        if (!m_navtoNode.Active)
            return;

        var isStreet = map == SceneDefine.SceneMapType.HOUSE;
        m_housenaveNode.Active = isStreet;
        m_normalNode.Active = !isStreet;
        m_navInfoBg.Height = isStreet ? StreetLayoutHeight : NormalLayoutHeight;
    }

    private void AddDestination(string path, string textKey, Action handler) =>
        m_navInfo.Child(path).OnClick(handler).SetText("btnLb", textKey);

    private void GoTo(int navId)
    {
        // TODO(house): its rows bring the way home and to the street.
        if (nav_proto.Instance.Find(navId) == null)
            UnbuiltFeature.ShowTip();

        Global.mainCharMgr.SetNavData(navId, needdirtip: false);
        HideNave();
    }

    private void onClickTown() => GoTo(Town);

    private void onClickHome() => GoTo(Home);

    private void onClickPark() => GoTo(Park);

    private void onClickMont() => GoTo(Mountain);

    private void onClickSandy() => GoTo(Beach);

    private void onClickHouseStreet() => GoTo(HouseStreet);

    private void onClickPlayGround() => GoTo(Playground);

    private void onClickNavInfo() => m_navInfo.Active = !m_navInfo.Active;

    private void onClickNavGo()
    {
        var typed = StringUtils.StripEmojiSymbols(Markup.Strip(m_navInput.Value));
        if (typed.Length == 0)
        {
            ShowTip("MAINUI_NAV_INPUT_INVALIT");
            return;
        }

        if (!int.TryParse(typed, CultureInfo.InvariantCulture, out var number))
            return;

        if (Global.houseMgr.GetHouseByIndex(number) is not { } house)
            ShowTip("MAINUI_NAV_INPUT_NOHOUSE");
        else if (Global.mainCharMgr.SetNavHouseIndex(house.p_index))
            HideNave();
    }

    private void onClickNavLeave()
    {
        if (Global.worldObjectMgr.MainPlayer?.GetIsBeHold() == true)
        {
            Global.flyWordMgr.showSystemTipsErrorStr(TextOf("ROLE_BE_HOLD_CANNOT_LEAVE_HOUSE"));
            return;
        }

        Global.houseMgr.send_house_out_of_house_c2s();
        HideNave();
    }
}
