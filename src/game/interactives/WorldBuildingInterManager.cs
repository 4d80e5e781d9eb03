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

    /// <summary>
    /// Whether another ride's seats stand in for this one's where their places overlap: only a ride of the same kind, as a
    /// bench beside a bench. Rides of two kinds each offer their own button, which the heads lay apart, so that a player by
    /// the ship and the big wheel may take either.
    /// </summary>
    private static bool StandsInFor(WorldBuildingBase ride, WorldBuildingBase other) =>
        ride != other && ride.GetBuildingType() == other.GetBuildingType();

    /// <summary>How far the player is from the nearest free seat of the other rides whose places he stands in; null if none.</summary>
    internal float? NearestFreeSeatElsewhere(WorldBuildingBase except, Vector3 at)
    {
        // Asked ride by ride, as in each step that the player stands among seats, where a delegate would make garbage.
        float? least = null;
        foreach (var ride in m_interactiveBuildings)
        {
            if (StandsInFor(ride, except) && ride.NearestFreeSeatFor(at) is { } distance && (least == null || distance < least))
                least = distance;
        }

        return least;
    }

    /// <summary>Whether a tap on some ride is walking the player up to its seat just now.</summary>
    internal bool GetIsWalkingUpToSeat()
    {
        foreach (var ride in m_interactiveBuildings)
        {
            if (ride.GetIsWalkingUp())
                return true;
        }

        return false;
    }

    /// <summary>How far the player is from the seat whose button another ride offers; null while none does.</summary>
    internal float? OfferedSeatElsewhere(WorldBuildingBase except, Vector3 at)
    {
        foreach (var ride in m_interactiveBuildings)
        {
            if (StandsInFor(ride, except) && ride.OfferedSeatFor(at) is { } distance)
                return distance;
        }

        return null;
    }

    /// <summary>The other rides take their seats' buttons away, as one ride offers its own where their places overlap.</summary>
    internal void WithdrawSeatsElsewhere(WorldBuildingBase except)
    {
        foreach (var ride in m_interactiveBuildings)
        {
            if (StandsInFor(ride, except))
                ride.ClearAllHead();
        }
    }

    /// <summary>The other ride with the nearest free seat that the player stands by offers it.</summary>
    internal void OfferSeatsElsewhere(WorldBuildingBase except)
    {
        if (WorldObjectManager.Instance.MainPlayer is not { } player)
            return;

        var at = player.GetLocation();
        WorldBuildingBase? nearest = null;
        var least = float.MaxValue;
        foreach (var ride in m_interactiveBuildings)
        {
            if (StandsInFor(ride, except) && ride.NearestFreeSeatFor(at) is { } distance && distance < least)
                (nearest, least) = (ride, distance);
        }

        nearest?.OfferHeadsWhereStanding();
    }

    public void ProcMoveDirAndDistance(Vector2 direct, float distance) => GetSelfInteractiveBuilding()?.OnSelfDoAction(direct, distance);

    public void ProcStopDirAndDistanceMove() => GetSelfInteractiveBuilding()?.OnSelfDoActionEnd();

    public List<WorldItemInteractive> GetAllCanShowFire() => m_itemInters.FindAll(item => item.GetIsShowFire());

    /// <summary>The spot of this map that lends an item which is only ever held, as the gallery's rack its cork gun; null for any other.</summary>
    public WorldItemInteractive? GetLenderOf(int protoId)
    {
        // Asked every step while a tool is held: a loop, since a lambda over the id would be garbage each time.
        foreach (var spot in m_itemInters)
        {
            if (spot.GetLentProtoId() == protoId)
                return spot;
        }

        return null;
    }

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
