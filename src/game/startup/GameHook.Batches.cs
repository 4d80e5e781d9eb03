public static partial class GameHook
{
    // Constructors register handlers and windows, so the order within each batch matters.
    private static void CreateFrameworkManagers()
    {
        // The CreateManagers routine runs this batch first. By then initMgrAsync has put a new
        // empty list in Global.m_managerList, so the managers of this start are kept apart from
        // those of the last one, and doClean later walks them from index 0.
        Global.pathMgr = PathManager.Instance;
        // GameHook.start calls init on this manager and start on several others with no null
        // check. It must therefore run after the batches, and the callback given to initMgrAsync
        // is the point where all three are known to be done.
        Global.soundMgr = SoundManager.Instance;
        Global.modelViewMgr = ModelViewManager.Instance;
        // doClean calls doDestory through this field before it walks the manager list, and checks
        // for null because a clean-up may come before this line has first run.
        Global.gameProtoMgr = GameProtoManager.Instance;
        Global.userlogsMgr = UserlogsManger.Instance;
        Global.autoSetMgr = AutoSetManager.Instance;
        Global.popWndMgr = PopWindowManager.Instance;
        Global.asynpanelMgr = AsynPanelManager.Instance;
        Global.flyWordMgr = FlyWordManager.Instance;
        Global.languageMgr = LanguageManager.Instance;
        Global.sceneMgr = SceneManager.Instance;
        Global.netWorkMgr = NetWorkManager.Instance;
        Global.effectMgr = EffectManager.Instance;
        Global.uiEffectMgr = UIParticleEffectManager.Instance;
        Global.headMgr = HeadManager.Instance;
        Global.worldMgr = WorldManager.Instance;
        Global.uiMgr = UIManager.Instance;
        Global.loadingMgr = LoadingManager.Instance;
        Global.loginMgr = LoginManager.Instance;
        Global.createRoleMgr = CreateRoleManager.Instance;
        Global.loadwebTexMgr = LoadWebTextureManager.Instance;
        Global.preLoadMgr = PreloadManager.Instance;
    }

    /// <summary>
    /// Runs second, after a wait of at least 0.1 s. Other code gets frames in between, and on a
    /// first start it finds the fields of this batch and the next still null.
    /// </summary>
    private static void CreatePresentationManagers()
    {
        Global.eventcenterMgr = EventCenterManager.Instance;
        Global.translatMgr = TranslatManager.Instance;
        Global.guideMgr = GuideManager.Instance;
        Global.settingMgr = SettingManager.Instance;
        Global.serverListMgr = ServerListManager.Instance;
        // GameHook.start skips this manager when isRestart is true, so its start runs only on a
        // fresh start, unlike that of the camera, windows and effects.
        Global.modelCacheMgr = ModelCacheManager.Instance;
        Global.sceneEffectMgr = SceneEffectManager.Instance;
        Global.animInstanceMgr = AnimationInstancingManager.Instance;
        Global.comandbuffshadowMgr = CommandBufferShadowManager.Instance;
        // GameHook.start uses this field in its first statement, so on a first start a call made
        // between the first and second batch would already fail there.
        Global.cameraMgr = CameraManager.Instance;
        Global.worldObjectMgr = WorldObjectManager.Instance;
        Global.shadowMgr = ShadowManager.Instance;
        Global.dropMgr = DropMenuManager.Instance;
    }

    /// <summary>
    /// Runs last, so constructors here can read the fields of both earlier batches. One more wait
    /// follows, then the script's on_startup and the callback. The three batches together add 3 x
    /// 0.01 = 0.03 to the load percent and wait about 0.3 s.
    /// </summary>
    private static void CreateFeatureManagers()
    {
        Global.dialogMgr = DialogManager.Instance;
        Global.uiCenterMgr = UICenterManager.Instance;
        Global.mainCharMgr = MainCharManager.Instance;
        Global.tipsMgr = TipsManager.Instance;
        Global.funcopenMgr = FunctionOpenManager.Instance;
        Global.itemMgr = ItemManager.Instance;
        Global.chatMgr = ChatManager.Instance;
        Global.servertimeMgr = ServerDataTimeManager.Instance;
        Global.buildingInterMgr = BuildingInteractiveManager.Instance;
        Global.worldbuildingInterMgr = WorldBuildingInterManager.Instance;
        Global.petMgr = PetManager.Instance;
        Global.gashaponMgr = GashaponManager.Instance;
        Global.questMgr = QuestManager.Instance;
        Global.produceInterMgr = ProduceInteractiveManager.Instance;
        Global.goodsMgr = GoodsManager.Instance;
        Global.processMgr = ProcessingManager.Instance;
        Global.scenestateMgr = SceneStateManager.Instance;
        Global.clothMgr = ClothManager.Instance;
        Global.houseMgr = HouseManager.Instance;
        Global.housecityMgr = HouseCityManager.Instance;
        Global.hongbaoMgr = HongbaoManager.Instance;
        Global.buildingRoomMgr = BuildingRoomManager.Instance;
        Global.buildingRoomCityMgr = BuildingRoomCityManager.Instance;
        Global.friendMgr = FriendManager.Instance;
        Global.hideBallMgr = HideBallManager.Instance;
        Global.fishingMgr = FishingManager.Instance;
        Global.fixflashMgr = FixedFlashManager.Instance;
        Global.mailMgr = MailManager.Instance;
        Global.roleInteractiveMgr = RoleInteractiveManager.Instance;
        Global.noticeMgr = NoticeManager.Instance;
        Global.shootingMgr = ShootingManager.Instance;
        Global.sevenCheckInMgr = SevenCheckinManager.Instance;
        Global.petclothMgr = PetClothManager.Instance;
        Global.miniGameMgr = MiniGameManager.Instance;
        Global.carrierMgr = CarrierManager.Instance;
        Global.faceunlockMgr = FaceUnLockManager.Instance;
        Global.catcoinluckMgr = CatCoinLuckManager.Instance;
        Global.materialRecyclingMgr = MaterialRecyclingManager.Instance;
        Global.plantMgr = PlantingManager.Instance;
        Global.gachaMgr = GachaManager.Instance;
        Global.broadcastMgr = BroadCastManager.Instance;
        Global.partyMgr = PartyManager.Instance;
        Global.familyMgr = FamilyManager.Instance;
        Global.systemsettingMgr = SystemSettingManager.Instance;
        Global.petworkMgr = PetWorkManager.Instance;
        Global.chargeMgr = ChargeManager.Instance;
        Global.everquestMgr = EverQuestManager.Instance;
        Global.monthsignMgr = MonthSignManager.Instance;
        // A manager added to a batch belongs below those its constructor reads from Global, and
        // needs a field there too.
        Global.timelineMgr = TimeLineManager.Instance;
    }
}
