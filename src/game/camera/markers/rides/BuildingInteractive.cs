/// <summary>Marks a ride or a group of seats.</summary>
[NoPatchSlots]
public class BuildingInteractive : Component
{
    public BuildingFromType fromtype = BuildingFromType.SCENE;
    public long buildingid;
    public BuildingInteractiveType interactiveType = BuildingInteractiveType.ROLE;
    public BuildingType buildingtype = BuildingType.FIX_NORMAL;
    public List<BuildingInteractivePos> interactivePoses = [];

    /// <summary>The seconds that a ride rests between two runs.</summary>
    public int buildingstoptime;
    public PetQuestType p_questtype;
    public bool p_onlyInterWithQuest;
    public Collider? triggerHeroInGo;

    /// <summary>Where a pet's quest leads to.</summary>
    public SceneObject? p_actionPrePos;

    private bool m_fruitypeInit;

    public enum BuildingType { SWING = 1, SLIDE, SEESAW, FIX_NORMAL, HORSE, FISHING, FERRISWHELL, PIRATESHIP, SHOOTING }

    public enum BuildingFromType { SCENE = 1, FURNITYRE }

    public enum BuildingInteractiveType { ROLE = 1, PET, ALL }

    public enum PetQuestType
    {
        NULL, HUNGER, THIRST, SLEEPY, PLAY, WASH, DISEASE, COLD, RETURN_HOME,
        STUDY, ENTERTAINMENT, SHOPPING, SPORT, CAMPING, SANDY_BEACH, SPA, FISHING,
    }

    /// <summary>Whether a piece of furniture has been given its id; it is registered only then.</summary>
    public bool P_FurbitypeInit => m_fruitypeInit;

    public void ReSetBuildingId(long resetbuildingid) => (buildingid, m_fruitypeInit) = (resetbuildingid, true);

    /// <summary>A copy of a seat; of the first, when there are not that many.</summary>
    public BuildingInteractivePos GetBuildingInteractivePosByIndex(int index) => interactivePoses.AtOrFirst(index) with { };

    public int GetBuildingInteractiveIndexByGo(SceneObject go) => interactivePoses.IndexOfTrigger(go);

    protected override void OnCreated() => GameInterface.interactiveMgr?.createForBuildingInteractive(this);

    protected override void OnDestroyed() => GameInterface.interactiveMgr?.destroyForBuildingInteractive(this);

    [Stored]
    public record BuildingInteractivePos : InteractiveSeat
    {
        public string petAction = "";
        public SceneObject? openstateGo;
        public SceneObject? closestateGo;

        /// <summary>The view while seated.</summary>
        public Camera? camerapos;
    }
}
