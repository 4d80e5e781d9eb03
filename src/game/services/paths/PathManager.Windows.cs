public partial class PathManager
{
    /// <summary>
    /// Frames are bare file names, without folder or extension. AddWindowAt turns this one into
    /// "UI/Base/BaseWndBagMiddleNode.prefab", and the lookup then puts "Prefabs/" in front.
    /// </summary>
    private const string BagMiddleFrame = "BaseWndBagMiddleNode";
    private const string BagSmallFrame = "BaseWndBagSmallNode";
    private const string BgHFrame = "BaseWndBgHNode";
    /// <summary>
    /// The value has three l's where the constant's name has two. It becomes part of an asset path,
    /// so its spelling can change only together with the asset's.
    /// </summary>
    private const string BagSmallest2Frame = "BaseWndBagSmalllest2Node";
    private const string BagMiddle2Frame = "BaseWndBagMiddle2Node";
    private const string BagMiddleSceneFrame = "BaseWndBagMiddleSceneNode";
    private const string BagListFrame = "BaseWndBagListNode";
    private const string BagSmallestFrame = "BaseWndBagSmalllestNode";
    private const string BgHSFrame = "BaseWndBgHSNode";
    private const string BgH2Frame = "BaseWndBgH2Node";
    private const string BgH3Frame = "BaseWndBgH3Node";
    private const string BagMiddleLFrame = "BaseWndBagMiddleLNode";

    /// <summary>
    /// Runs from the private constructor, after the field initializers have created the table, so
    /// every name below is registered before Instance hands out the manager. The order of the calls
    /// matters only if a name occurs twice, in which case the later entry wins.
    /// </summary>
    private void AddWindows()
    {
        // Without a frame a window gets a single path: this entry is looked up as "Login" and
        // yields "Prefabs/UI/Login/Login.prefab".
        AddWindow("Login", "Login");
        AddWindow("Login", "LoginBg");
        // With a frame there are two paths, the window's own first:
        // "Prefabs/UI/Notice/NoticeTabWnd.prefab", then
        // "Prefabs/UI/Base/BaseWndBagMiddleNode.prefab".
        AddWindow("Notice", "NoticeTabWnd", BagMiddleFrame);
        AddWindow("Notice", "NoticeInfoWnd", BagMiddleFrame);
        AddWindow("MainUI", "MainUI");
        AddWindow("MainUI", "FilterWnd");
        AddWindow("Chat", "SocialWnd");
        AddWindow("MessageBox", "BuyMoneyWnd");
        AddWindow("GetReward", "BoxSuccessWnd", BagSmallFrame);
        AddWindow("GetReward", "BoxSuccessSpecialWnd");
        AddWindow("Loading", "LoadingWnd");
        AddWindow("Loading", "LoadingTransferWnd");
        AddWindow("Loading", "TearingWnd");
        AddWindow("Gashapon", "GashaponDrawWnd", BagMiddleFrame);
        AddWindow("Gashapon", "GashaponDrawSucWnd");
        AddWindow("Pet", "PetInteractiveWnd");
        AddWindow("Pet", "PetChangeNameWnd", BagSmallFrame);
        AddWindow("Pet", "PetListWnd", BagMiddleSceneFrame);
        AddWindow("Pet", "PetLearnSkillWnd", BagMiddleFrame);
        AddWindow("Quest", "QuestListWnd", BagMiddleFrame);
        AddWindow("Goods", "BuyGoodsWnd", BagSmallFrame);
        AddWindow("Goods", "BuyMulGoodsWnd", BagMiddleFrame);
        // The name is both the lookup key and the file name, so code that opens this window must
        // spell it exactly as here. The same goes for SendMaliWnd further down.
        AddWindow("SceneState", "SceneMessageChagneWnd", BagMiddleFrame);
        AddWindow("Item", "ItemWnd", BagMiddleFrame);
        AddWindow("Item", "ItemFireWorksWnd", BagMiddleFrame);
        AddWindow("Item", "ItemChooseUseWnd", BagMiddleFrame);
        AddWindow("Item", "ItemBuyTipWnd");
        AddWindow("Item", "ItemSellTipWnd");
        AddWindow("ChangeFace", "ChooseRoleWnd");
        AddWindow("ChangeFace", "ChoosePreSetClothWnd");
        AddWindow("ChangeFace", "ChangeFaceWnd");
        AddWindow("ChangeFace", "CreateRoleWnd", BagSmallFrame);
        AddWindow("Cloth", "PlayerChangeNameWnd", BagSmallFrame);
        AddWindow("Cloth", "ClothChangeClothWnd");
        AddWindow("Cloth", "ClothChangeClothAndFaceWnd");
        AddWindow("Cloth", "ClothBuyWnd");
        AddWindow("Hongbao", "HongbaoWnd");
        AddWindow("CatCoinLuck", "CatCoinLuckWnd");
        AddWindow("House", "HouseBuyWnd", BagMiddleFrame);
        AddWindow("House", "HouseChooseWnd");
        AddWindow("House", "ChangeHouseNameWnd", BagSmallFrame);
        AddWindow("Friend", "FriendWnd", BagMiddleFrame);
        AddWindow("Friend", "FriendSearchWnd", BagListFrame);
        AddWindow("Setting", "SettingWnd", BagMiddleFrame);
        AddWindow("Setting", "PerformanceSettingWnd");
        AddWindow("HideBall", "HideBallMatchWnd");
        AddWindow("HideBall", "HideBallResultWnd", BgHFrame);
        AddWindow("HideBall", "HideBallUI");
        AddWindow("MiniGame", "MiniGameChooseWnd");
        AddWindow("MiniGame", "MiniGameUI");
        AddWindow("MiniGame", "MiniGameMatchWnd");
        AddWindow("MiniGame", "MiniGameResultWnd", BgHFrame);
        AddWindow("Fishing", "FishingUI");
        AddWindow("Fishing", "FishingRewardWnd", BagSmallestFrame);
        AddWindow("Guide", "GuideWnd");
        AddWindow("Guide", "ScenarioTalkWnd");
        AddWindow("Guide", "ScenarioOptionWnd");
        AddWindow("Mail", "MailWnd", BagMiddleFrame);
        AddWindow("Mail", "MailInfoWnd", BgHSFrame);
        AddWindow("Mail", "SendMaliWnd", BagMiddleFrame);
        AddWindow("RoleInteractive", "RoleInteractiveAskWnd");
        AddWindow("Shooting", "ShootingUI");
        AddWindow("SevenCheckIn", "SevenCheckInWnd");
        AddWindow("PetCloth", "PetClothBuyWnd");
        AddWindow("Planting", "PlantUnLockWnd", BagSmallFrame);
        AddWindow("Planting", "PlantWaterWnd", BagSmallFrame);
        AddWindow("Planting", "PlantHarvestWnd", BagSmallFrame);
        AddWindow("Gacha", "GachaDrawWnd");
        AddWindow("Gacha", "GachaDrawPreViewWnd", BagMiddleFrame);
        AddWindow("Party", "PartyHoldWnd", BagSmallFrame);
        AddWindow("Party", "PartyHoldingWnd", BagSmallest2Frame);
        AddWindow("Party", "PartyInviteWnd");
        AddWindow("Party", "PartyResultWnd", BagSmallest2Frame);
        AddWindow("Party", "PartyRankWnd", BgH2Frame);
        // The folder only builds the path and is no part of the key: this window is found as
        // "SoundPlayerWnd", without "BuildingRoom".
        AddWindow("BuildingRoom", "SoundPlayerWnd", BgH3Frame);
        AddWindow("Family", "FamilyEmptyWnd", BagMiddle2Frame);
        AddWindow("Family", "FamilyCreateSendWnd");
        AddWindow("Family", "FamilyCreateRecvWnd");
        AddWindow("Family", "FamilyCreateSucWnd");
        AddWindow("Family", "FamilyMemberWnd", BagMiddle2Frame);
        AddWindow("Family", "FamilyInviteAskWnd");
        AddWindow("Family", "FamilyChangeNameWnd", BagSmallFrame);
        AddWindow("Family", "FamilyIdentityChangeNameWnd", BagSmallFrame);
        AddWindow("PetWork", "PetWorkPointWnd");
        AddWindow("PetWork", "PetWorkLevelWnd", BgHFrame);
        AddWindow("PetWork", "PetWorkPrepareWnd");
        AddWindow("PetWork", "PetWorkRewardWnd", BagSmallFrame);
        AddWindow("PetWork", "PetWorkRestSpeedUpWnd", BagSmallFrame);
        AddWindow("Charge", "ChargeWnd", BagMiddleFrame);
        AddWindow("Charge", "ChargeSucWnd");
        AddWindow("EverQuest", "EverQuestWnd", BagMiddleLFrame);
        AddWindow("MonthSign", "MonthSignWnd");

        // Windows whose template is not named after them.
        AddWindowAt("LoginRegist", "Login/Login_main");
        // Here the key and the path are independent: looking up "LoginVisitBox" yields
        // "Prefabs/UI/Login/LoginVisitMsgBox.prefab". Renaming the asset means changing only the
        // second argument, while renaming the window means changing the first and its callers.
        AddWindowAt("LoginVisitBox", "Login/LoginVisitMsgBox");
        AddWindowAt("LoginRegistGift", "LoginRegistGift/LoginGiftWnd");
        AddWindowAt("Login_Account_Info_Wnd", "Account/AccountLoginWnd");
        AddWindowAt("ServerList", "ServerList/NewServerList");
        // This dialog and top_dialog are separate windows that share one template, so a change to
        // that prefab shows in both.
        AddWindowAt("common_dialog", "MessageBox/MessageBox");
        AddWindowAt("top_dialog", "MessageBox/MessageBox");
        AddWindowAt("BlurWnd", "Loading/Blur");
        AddWindowAt("BlackWnd", "UIbg/BlackPanel");
        // The leading blank is part of the name under which this window is registered.
        AddWindowAt(" MaterialRecyclingWnd", "MaterialRecycling/MaterialRecyclingWnd", BagSmallFrame);
        // The key says PetChangeCloth and the template PetClothChange, so AddWindow, which uses
        // one name for both, could not register this window.
        AddWindowAt("PetChangeClothWnd", "PetCloth/PetClothChangeWnd");
    }

    /// <summary>
    /// Covers the usual case, in which the prefab bears the window's name: folder "Mail" and name
    /// "MailWnd" become the template "Mail/MailWnd". A window whose prefab is named otherwise has
    /// to go through AddWindowAt.
    /// </summary>
    private void AddWindow(string folder, string wndName, string? frame = null) =>
        AddWindowAt(wndName, $"{folder}/{wndName}", frame);

    /// <summary>
    /// Assigning through the indexer replaces an earlier entry of the same name instead of
    /// throwing, so a window can be registered again with another template. The template must stay
    /// first and the frame second, as the table promises. Names are matched exactly, including case
    /// and blanks. A null frame gives an array of one path, so readers have to check the length
    /// before they take a second.
    /// </summary>
    internal void AddWindowAt(string wndName, string template, string? frame = null) =>
        WndTemplatePath[wndName] = frame == null ? [$"UI/{template}.prefab"] : [$"UI/{template}.prefab", $"UI/Base/{frame}.prefab"];
}
