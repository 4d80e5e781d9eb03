/// <summary>The game's state and its managers, through which features and scripts reach each other.</summary>
/// <remarks>The fields are filled anew at every start and keep their old values while a restart is under way.</remarks>
public static class Global
{
    /// <summary>
    /// Reads LOADING until something sets it, as that is the enum's zero value. The batches and
    /// doClean in GameHook leave it alone, so a restart does not reset it by way of them.
    /// </summary>
    public static GameState gameState;

    /// <summary>Every manager in order of construction; null before the first start and during a restart.</summary>
    public static List<IBaseManager>? m_managerList;

    // Loading
    public static AssetManager assetMgr;
    /// <summary>
    /// GameHook's batches do not fill this field, and AssetLoader goes through
    /// ResourceManager.Instance instead, so asset loading does not depend on it.
    /// </summary>
    public static ResourceManager resouceMgr;
    public static WWWLoader loader;

    // Core services
    public static UserlogsManger userlogsMgr;
    /// <summary>
    /// Not filled by GameHook's batches, so their completion says nothing about whether this field
    /// is set.
    /// </summary>
    public static SchedulerManager schedulerMgr;
    public static PreloadManager preLoadMgr;
    public static LanguageManager languageMgr;
    public static PathManager pathMgr;
    public static SceneEffectManager sceneEffectMgr;
    public static LoadWebTextureManager loadwebTexMgr;
    /// <summary>
    /// Filled in the second batch. On a first start a constructor of the first batch that reads it
    /// here gets null; on a restart it gets the manager of the previous run, which doClean has
    /// already cleaned.
    /// </summary>
    public static EventCenterManager eventcenterMgr;
    public static TranslatManager translatMgr;

    // Network
    public static NetWorkManager netWorkMgr;
    /// <summary>
    /// Like schedulerMgr, this one is outside GameHook's batches, although netWorkMgr comes from
    /// the first and servertimeMgr from the third.
    /// </summary>
    public static HttpClientManager httpClietnMgr;
    public static ServerDataTimeManager servertimeMgr;

    // Tables
    public static GameProtoManager gameProtoMgr;

    // Windows
    public static AutoSetManager autoSetMgr;
    public static PopWindowManager popWndMgr;
    public static AsynPanelManager asynpanelMgr;
    public static UIParticleEffectManager uiEffectMgr;
    /// <summary>
    /// GameHook.start starts this manager right after cameraMgr and before the sound, fly-word and
    /// UI effect managers.
    /// </summary>
    public static UIManager uiMgr;
    public static FunctionOpenManager funcopenMgr;
    public static DialogManager dialogMgr;

    // Widgets
    public static DropMenuManager dropMgr;

    // Effects and sound
    public static EffectManager effectMgr;
    public static SoundManager soundMgr;
    public static FlyWordManager flyWordMgr;
    /// <summary>
    /// The last field that the batches assign. On a first start, null here means they are still
    /// running; on a restart the old value hides that, so wait for the callback of initMgrAsync
    /// instead.
    /// </summary>
    public static TimeLineManager timelineMgr;

    // Login and scenes
    public static SceneManager sceneMgr;
    public static LoadingManager loadingMgr;
    public static LoginManager loginMgr;
    /// <summary>
    /// The login group spans all three batches: the scene, loading and login managers come first,
    /// this one second and noticeMgr third.
    /// </summary>
    public static ServerListManager serverListMgr;
    public static NoticeManager noticeMgr;

    // World
    public static WorldManager worldMgr;
    public static WorldObjectManager worldObjectMgr;
    /// <summary>
    /// Filled in the third batch, after worldMgr in the first and worldObjectMgr in the second, so
    /// constructors of those two cannot count on it.
    /// </summary>
    public static MainCharManager mainCharMgr;

    // Models
    public static ModelViewManager modelViewMgr;
    public static AnimationInstancingManager animInstanceMgr;
    public static CommandBufferShadowManager comandbuffshadowMgr;
    public static ModelCacheManager modelCacheMgr;

    // Camera
    public static CameraManager cameraMgr;
    public static ShadowManager shadowMgr;

    // Head-up displays
    public static HeadManager headMgr;

    // Main screen
    public static UICenterManager uiCenterMgr;
    /// <summary>
    /// The groups here follow features, not construction order. This field and settingMgr are
    /// filled in the second batch, but their neighbours uiCenterMgr, tipsMgr and systemsettingMgr
    /// in the third.
    /// </summary>
    public static GuideManager guideMgr;
    public static SettingManager settingMgr;
    public static TipsManager tipsMgr;
    public static SystemSettingManager systemsettingMgr;

    // Pets
    public static PetManager petMgr;
    public static PetClothManager petclothMgr;
    public static PetWorkManager petworkMgr;

    // Houses
    public static ProcessingManager processMgr;
    public static HouseManager houseMgr;
    public static HouseCityManager housecityMgr;
    public static BuildingRoomManager buildingRoomMgr;
    public static BuildingRoomCityManager buildingRoomCityMgr;
    public static PlantingManager plantMgr;

    // Interactives and mini games
    public static BuildingInteractiveManager buildingInterMgr;
    public static WorldBuildingInterManager worldbuildingInterMgr;
    public static ProduceInteractiveManager produceInterMgr;
    public static SceneStateManager scenestateMgr;
    public static HideBallManager hideBallMgr;
    public static FishingManager fishingMgr;
    public static FixedFlashManager fixflashMgr;
    public static ShootingManager shootingMgr;
    public static MiniGameManager miniGameMgr;
    public static CarrierManager carrierMgr;

    // Avatar
    public static CreateRoleManager createRoleMgr;
    /// <summary>
    /// Filled in the third batch, whereas createRoleMgr of the same group already exists after the
    /// first.
    /// </summary>
    public static ClothManager clothMgr;
    public static FaceUnLockManager faceunlockMgr;

    // Social
    public static ChatManager chatMgr;
    public static FriendManager friendMgr;
    public static MailManager mailMgr;
    public static RoleInteractiveManager roleInteractiveMgr;
    public static BroadCastManager broadcastMgr;
    public static PartyManager partyMgr;
    public static FamilyManager familyMgr;

    // Items and activities
    public static ItemManager itemMgr;
    public static GashaponManager gashaponMgr;
    public static QuestManager questMgr;
    public static GoodsManager goodsMgr;
    public static HongbaoManager hongbaoMgr;
    public static SevenCheckinManager sevenCheckInMgr;
    public static CatCoinLuckManager catcoinluckMgr;
    public static MaterialRecyclingManager materialRecyclingMgr;
    public static GachaManager gachaMgr;
    public static ChargeManager chargeMgr;
    public static EverQuestManager everquestMgr;
    public static MonthSignManager monthsignMgr;
}
