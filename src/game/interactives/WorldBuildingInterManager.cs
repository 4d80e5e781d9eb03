namespace Module;

/// <summary>
/// Turns the interactive markers of a map into their controllers, tells them what happens in the world, steers the ride
/// the player sits on, and answers where the player's auto-navigation can find them.
/// </summary>
public partial class WorldBuildingInterManager : BaseManager<WorldBuildingInterManager>, IBuildingInteractiveManager
{
    private readonly List<WorldBuildingBase> m_interactiveBuildings = [];
    private readonly List<WorldProduceBase> m_interactiveProduces = [];
    private readonly List<WorldTransPort> m_transports = [];
    private readonly List<WorldFuncInteractive> m_funcs = [];
    private readonly List<WorldSceneStateBase> m_sceneStateBuildings = [];
    private readonly List<WorldBlackBoardStateBase> m_sceneBlackBoards = [];
    private readonly List<WorldHouseLeaveInteractive> m_houseleaves = [];
    private readonly List<WorldItemInteractive> m_itemInters = [];
    private readonly List<WorldShootingInteractive> m_shootingInters = [];
    private WorldBuildingInterChooseHead? m_chooseBuildingInterChooseHead;

    public WorldBuildingInterManager() => GameInterface.interactiveMgr = this;

    public static WorldBuildingBase CreateBuildingInterActive(BuildingInteractive marker)
    {
        WorldBuildingBase building = marker.buildingtype switch
        {
            BuildingInteractive.BuildingType.SWING => new WorldBuildingSwing(marker),
            BuildingInteractive.BuildingType.SLIDE => new WorldBuildingSlider(marker),
            BuildingInteractive.BuildingType.SEESAW => new WorldBuildingSeeSaw(marker),
            BuildingInteractive.BuildingType.HORSE => new WorldBuildingHorse(marker),
            BuildingInteractive.BuildingType.FISHING => new WorldBuildingFishing(marker),
            BuildingInteractive.BuildingType.FERRISWHELL => new WorldBuildingFerrisWheel(marker),
            BuildingInteractive.BuildingType.PIRATESHIP => new WorldBuildingPirateShip(marker),
            BuildingInteractive.BuildingType.SHOOTING => new WorldBuildingShooting(marker),
            _ => new WorldBuildingBase(marker),
        };

        // Only now are the ride's own parts there for those who already sit on it.
        building.InitPlayers();
        return building;
    }

    public static WorldProduceBase CreateProduceInterActive(ProduceInteractive marker) =>
        marker.producetype == ProduceInteractive.ProduceType.FIREWORKS ? new WorldProduceFireWorks(marker) : new WorldProduceBase(marker);

    /// <summary>The first ride whose seat list holds the main player himself; a ride with only his pet on it is not his.</summary>
    public WorldBuildingBase? GetSelfInteractiveBuilding()
    {
        if (WorldObjectManager.Instance.MainPlayer is not { } player)
            return null;

        var seats = BuildingInteractiveManager.Instance;
        return m_interactiveBuildings.Find(building => seats.GetHerosInBuilding(building.GetBuildingId()).Exists(role => role.creature_id == player.Id));
    }

    public void ProcMoveDirAndDistance(Vector2 direct, float distance) => GetSelfInteractiveBuilding()?.OnSelfDoAction(direct, distance);

    public void ProcStopDirAndDistanceMove() => GetSelfInteractiveBuilding()?.OnSelfDoActionEnd();

    public List<WorldItemInteractive> GetAllCanShowFire() => m_itemInters.FindAll(item => item.GetIsShowFire());

    public void SetInShootingGame(bool isingame)
    {
        foreach (var target in m_shootingInters)
        {
            if (isingame)
                target.SetInShootingGame();
            else
                target.SetEndShootingGame();
        }
    }

    public WorldShootingInteractive? GetShootingInteractive(ShootingInteractive marker) => m_shootingInters.Find(target => target.GetIsSelf(marker));

    public void TriggerCreateChooseHead(WorldBuildingInterActiveHeadData data)
    {
        if (m_chooseBuildingInterChooseHead != null)
        {
            m_chooseBuildingInterChooseHead.ReSetData(data);
            return;
        }

        m_chooseBuildingInterChooseHead = HeadManager.Instance.createBuildingInterChooseHead(data);
        UICenterManager.Instance.SetIsFocusChooseInterac(true);
    }

    public void TriggerDistroyChooseHead()
    {
        if (m_chooseBuildingInterChooseHead == null)
            return;

        HeadManager.Instance.dispose(m_chooseBuildingInterChooseHead);
        m_chooseBuildingInterChooseHead = null;
        UICenterManager.Instance.SetIsFocusChooseInterac(false);
    }
}
