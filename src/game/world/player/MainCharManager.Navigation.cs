using static World.WorldMainPlayerCreature;
using static World.WorldMainPlayerNavType;

namespace Module;

// Decides between walking and a transport, and keeps the request alive across maps.
public partial class MainCharManager
{
    private const string QuestListWnd = "QuestListWnd";

    /// <summary>The way to the capsule machines, where a player without a cat draws a first one.</summary>
    private const int FirstCatNav = 19;

    /// <summary>As the target of a transport: a house of the street by its index, or with index 0 one's own.</summary>
    private const int HouseTarget = 0;

    private WorldMainPlayerNavData? m_navData;
    private bool m_isnavmove;

    /// <summary>Whether a house of the street is reached by transport rather than on foot.</summary>
    public bool m_isdirectopen = true;

    private static WorldMainPlayerCreature? Player => WorldObjectManager.Instance.MainPlayer;

    /// <summary>True when a window opened or a walk began.</summary>
    public bool SetNavData(int navid, bool needdirtip = true)
    {
        if (nav_proto.Instance.Find(navid) is not { } row)
            return false;

        if (row.wnd_name == QuestListWnd)
            return ShowCatsNeeds();
        if ((WorldMainPlayerNavType)row.type is OPEN_WND or OPEN_INTER)
            return OpenWindowOf(row);

        switch (GetIsNeedToDirectTrans(row))
        {
            case NavDefine.NAV_TYPE_REASON_UNDIRECT:
                return WalkTo(RequestOf(row));
            case NavDefine.NAV_TYPE_REASON_LESS_DIS:
                FlyWordManager.Instance.showSystemTipsWithLanguageKey("NAV_DIRECT_LESS_DIS");
                return false;
            default:
                DoDirectTrans(row, needdirtip);
                return false;
        }
    }

    public bool SetNavData(WorldMainPlayerNavData data)
    {
        var isAccepted = Player?.SetNavData(data, m_isnavmove) == true;
        if (isAccepted)
            m_navData = data;
        else
            StopNavData(false);
        return isAccepted;
    }

    public bool SetNavQuest(int questId) =>
        quest_proto.Instance.Find(questId) is { } quest && quest_type_proto.Instance.Find(quest.type) is { } type && SetNavData(type.nav_id);

    public bool SetNavMap(int mapId) => WalkTo(new(MAP, mapId, mapId));

    public bool SetNavHouseIndex(int houseIndex)
    {
        if (!m_isdirectopen)
            return WalkTo(new(HOUSEINDEX, houseIndex, SceneDefine.SCENE_ID_HOUSE));

        WorldManager.Instance.send_transport_to_nav_c2s(HouseTarget, houseIndex);
        return true;
    }

    public bool SetNavGoSelfHome() => WalkTo(new(GOHOME, 0, SceneDefine.SCENE_ID_HOUSE));

    public void SetNavNpc(int npcid) => WalkTo(new(NPC, npcid, 0));

    /// <summary>
    /// Walks to a spot of that kind: in this map when one stands here, else in the map that the function buildings' table
    /// gives it, since kinds without a row there (the record player, the party ranking) would lead to no map at all.
    /// </summary>
    public void SetNavFuncBuilding(int funcid) => WalkTo(new(FUNC_BUILDING, funcid, MapOfFuncBuilding(funcid)));

    public void StopNavData(bool isarrive)
    {
        if (m_navData == null)
            return;

        (m_navData, m_isnavmove) = (null, false);
        Player?.StopNav();
        Player?.procStopMove(false);
        if (isarrive)
            FlyWordManager.Instance.showSystemTipsWithLanguageKey("PLAYER_NAV_ARRIVE_TIP");
    }

    public void StopNavQuestData(int questId) => ArriveIf(IsHeadingFor(QUEST, questId));

    public void StopNavNpc(int npcid) => ArriveIf(IsHeadingFor(NPC, npcid));

    /// <summary>Whether the player is on his way up to a townsperson.</summary>
    public bool IsWalkingUpTo(int npcid) => IsHeadingFor(NPC, npcid);

    /// <summary>Whether the player is on his way somewhere other than to where that quest is done.</summary>
    public bool IsLedAwayFrom(int questId) => m_navData != null && !IsHeadingFor(QUEST, questId);

    /// <summary>Whether the player walks by himself to where he was sent, rather than by the stick with the way only shown.</summary>
    public bool IsWalkedThere => m_navData != null && m_isnavmove;

    /// <summary>The site of the townsperson whom the player is on his way up to, or null.</summary>
    public int? NpcWalkedUpTo => m_navData?.p_type == NPC ? m_navData.p_value : null;

    public void StopNavFuncBuilding(int funcid) => ArriveIf(IsHeadingFor(FUNC_BUILDING, funcid));

    public void StopNavQuestDataByType(int questtype) =>
        ArriveIf(m_navData?.p_type == QUEST && quest_proto.Instance.Find(m_navData.p_value)?.type == questtype);

    public void TryStopNavQuestData() => ArriveIf(m_navData != null && Player?.GetIsArriveNavPos() == true);

    /// <summary>The joystick takes over; from here on the request only points the way.</summary>
    public void StopNavAgeMove()
    {
        if (m_navData == null || !m_isnavmove)
            return;

        m_isnavmove = false;
        Player?.procStopMove(false);
    }

    public void OnWorldAllReady() => ResumeIf(!GuideManager.Instance.getIsGuiding() && Player?.GetIsBeHold() == false);

    public void OnWorldCarrierReady() => ResumeIf(!GuideManager.Instance.getIsGuiding());

    public void OnBuildingHouseCreated(int houseindex) => ResumeIf(IsHeadingFor(HOUSEINDEX, houseindex));

    /// <summary>One of the <c>NAV_TYPE_REASON</c> values: transport, already close, or walk.</summary>
    public int GetIsNeedToDirectTrans(nav_protoItem row)
    {
        if (row.need_direct != NavDefine.NAV_DIRECT)
            return NavDefine.NAV_TYPE_REASON_UNDIRECT;

        var isClose = row.type == (int)GOHOME
            ? BuildingRoomManager.Instance.GetIsInSelfRoom()
            : NavUtils.GetNavTargetMapId(RequestOf(row)) == SceneManager.Instance.SceneId
                && Player is { } player
                && WorldUnits.ToPoint(row.targetpos) is { } point
                && Vector3.Distance(player.GetLocation(), point) < NavDefine.NAV_DIRECT_DIS;
        return isClose ? NavDefine.NAV_TYPE_REASON_LESS_DIS : NavDefine.NAV_TYPE_REASON_DIRCET;
    }

    public void DoDirectTrans(nav_protoItem row, bool needdirtip)
    {
        if (!needdirtip)
        {
            DirectTrans(row);
            return;
        }

        var texts = LanguageManager.Instance;
        DialogManager.Instance.ShowCommonDialog(new DialogArgs
        {
            info = texts.getLanStr("NAV_DIRECT_TIP", texts.getLanStr(row.tip)),
            btnLeftFunc = _ => DirectTrans(row),
        });
    }

    /// <summary>Takes the player there at once; a walk elsewhere that was under way ends, rather than go on from there.</summary>
    public void DirectTrans(nav_protoItem row)
    {
        StopNavData(false);
        WorldManager.Instance.send_transport_to_nav_c2s(row.type == (int)GOHOME ? HouseTarget : int.Parse(row.id), 0);
    }

    private static int MapOfFuncBuilding(int funcid)
    {
        WorldBuildingInterManager.Instance.GetFuncTriggerPos(funcid, out var isHere);
        return isHere ? SceneManager.Instance.SceneId : func_building_proto.Instance.Find(funcid)?.own_mapId ?? 0;
    }

    private static WorldMainPlayerNavData RequestOf(nav_protoItem row) =>
        new((WorldMainPlayerNavType)row.type, row.targetId, row.mapid, row.targetpos);

    private static bool OpenWindowOf(nav_protoItem row)
    {
        var pet = PetManager.Instance.GetFollowPet();
        if (row.type == (int)OPEN_INTER)
            return pet != null && Open("PetInteractiveWnd", pet);
        return !string.IsNullOrEmpty(row.wnd_name) && Open(row.wnd_name);
    }

    /// <summary>
    /// The needs of the cat at one's side, or else of any cat that has some. Without a cat the way leads to where one is
    /// drawn, and with cats that need nothing a tip says so, so that the request never passes unanswered.
    /// </summary>
    private bool ShowCatsNeeds()
    {
        var pets = PetManager.Instance;
        if (pets.GetAllPets().Count == 0)
            return SetNavData(FirstCatNav);

        var needy = pets.GetFollowPet() is { } follower && PetUtil.GetGoingQuestNum(follower) > 0
            ? follower
            : pets.GetAllPets().Find(pet => PetUtil.GetGoingQuestNum(pet) > 0);
        if (needy != null)
            return Open(QuestListWnd, needy);

        FlyWordManager.Instance.showSystemTipsWithLanguageKey("PET_QUEST_NONE_TIP");
        return false;
    }

    private static bool Open(string window, params object[] arguments)
    {
        PopWindowManager.Instance.open(window, arguments);
        return true;
    }

    private bool WalkTo(WorldMainPlayerNavData data)
    {
        m_isnavmove = true;
        return SetNavData(data);
    }

    private bool IsHeadingFor(WorldMainPlayerNavType type, int value) => m_navData?.p_type == type && m_navData.p_value == value;

    private void ArriveIf(bool isThere)
    {
        if (isThere)
            StopNavData(true);
    }

    private void ResumeIf(bool mayGoOn)
    {
        if (mayGoOn && m_navData != null)
            SetNavData(m_navData);
    }
}
