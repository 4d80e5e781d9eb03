/// <summary>Marks a machine that sells or works on what players hold.</summary>
[NoPatchSlots]
public class ProduceInteractive : Component
{
    public int produceid;
    public ProduceProgressType progresstype = ProduceProgressType.BUY;
    public ProduceType producetype = ProduceType.NORMAL;
    public List<ProduceInteractivePos> interactivePoses = [];

    /// <summary>The held items that it takes.</summary>
    public List<int> triggeritemdetailTypes = [];
    public int durationtime;

    public enum ProduceType { NORMAL = 1, PIZZA, FIREWORKS }

    public enum ProduceProgressType { BUY = 1, PROCESS, BAKING, THROW, USE }

    public ProduceInteractivePos GetProduceInteractivePosByIndex(int index) => interactivePoses[index] with { };

    public int GetProduceInteractiveIndexByGo(SceneObject go) => interactivePoses.IndexOfTrigger(go);

    protected override void OnCreated() => GameInterface.interactiveMgr?.createForProduceInteractive(this);

    protected override void OnDestroyed() => GameInterface.interactiveMgr?.destroyForProduceInteractive(this);

    [Stored]
    public record ProduceInteractivePos : InteractivePos
    {
        /// <summary>Shown while a player is at work here.</summary>
        public SceneObject? holdeffectGo;
        public string headiconname = "";
        public int protoId;
        public string heroactionname = "";
    }
}
