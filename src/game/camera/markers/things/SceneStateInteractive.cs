/// <summary>Marks something that players open and close for everyone.</summary>
[NoPatchSlots]
public class SceneStateInteractive : Component
{
    public long p_scenestateId;
    public byte p_defaultstate = 1;
    public BuildingInteractive.BuildingFromType fromtype = BuildingInteractive.BuildingFromType.SCENE;
    public SceneObject? stateGo;
    public SceneObject? closestateGo;
    public Collider? triggerGo;
    public SceneObject? headPosGo;
    public string heriactionname = "";
    public string OpenAction = "";
    public string CloseAction = "";

    /// <summary>A lamp: left unswitched, it stands open while the world's lamps are lit at night.</summary>
    public bool openAtNight;

    private const byte Open = 2;

    private bool m_hadFurbitypeInit;

    /// <summary>Whether a piece of furniture has been given its id; it is registered only then.</summary>
    public bool P_FurbitypeInit => m_hadFurbitypeInit;

    /// <summary>The state it shows while nobody has switched it.</summary>
    public byte GetDefaultState() => openAtNight && WorldManager.Instance.GetLightStateIsOpen() ? Open : p_defaultstate;

    public void ReSetScenestateId(long scenestateId) => (p_scenestateId, m_hadFurbitypeInit) = (scenestateId, true);

    protected override void OnCreated() => GameInterface.interactiveMgr?.createSceneStateInteractive(this);

    protected override void OnDestroyed() => GameInterface.interactiveMgr?.destroySceneStateInteractive(this);
}
