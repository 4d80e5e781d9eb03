/// <summary>Where the markers of a map's interactive things sign on and off.</summary>
public interface IBuildingInteractiveManager
{
    /// <summary>
    /// GameInterface.interactiveMgr can still be null while a scene is already up, so a marker has
    /// to test it before signing on. Each create method has a destroy twin that takes the same
    /// marker type; a new kind of marker needs both, or it could sign on and never off.
    /// </summary>
    void createForBuildingInteractive(BuildingInteractive marker);
    void destroyForBuildingInteractive(BuildingInteractive marker);

    void createTransPort(TransPort marker);
    void destroyTransPort(TransPort marker);

    void createFuncInteractive(FuncInteractive marker);
    void destroyFuncInteractive(FuncInteractive marker);

    void createActionInteractive(ActionInteractive marker);
    void destroyActionInteractive(ActionInteractive marker);

    void createForProduceInteractive(ProduceInteractive marker);
    void destroyForProduceInteractive(ProduceInteractive marker);

    void createSceneStateInteractive(SceneStateInteractive marker);
    void destroySceneStateInteractive(SceneStateInteractive marker);

    /// <summary>
    /// The marker type is spelled Borad and the method Board, so a text search for one spelling
    /// misses the other.
    /// </summary>
    void createSceneBlackBoardInteractive(SceneBlackBoradInteractive marker);
    void destroySceneBlackBoardInteractive(SceneBlackBoradInteractive marker);

    void createHouseLeave(HouseLeave marker);
    void destroyHouseLeave(HouseLeave marker);

    void createItemInteractive(ItemInteractive marker);
    void destroyItemInteractive(ItemInteractive marker);

    void createForShootingInteractive(ShootingInteractive marker);
    void destroyForShootingInteractive(ShootingInteractive marker);

    void createRankInteractive(RankInteractive marker);
    void destroyRankInteractive(RankInteractive marker);

    /// <summary>
    /// Sign off with the marker that signed on; the parameter is the sole link between the two
    /// calls.
    /// </summary>
    void createFamilyArea(FamilyArea marker);
    void destroyFamilyArea(FamilyArea marker);
}
