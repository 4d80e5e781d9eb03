/// <summary>Marks the seats and lights of a carrier's model.</summary>
[NoPatchSlots]
public class VehicleInteractive : Component
{
    public List<VehicleInteractivePos> interactivePoses = [];
    public SceneObject? lightGo;
    public SceneObject? drivestateGo;
    public SceneObject? stopstateGo;
    public float speed = CreatureDefine.MOVE_LIKE_CREATURESPEED_SEC_M;

    /// <summary>A copy of a seat; of the first, when there are not that many.</summary>
    public VehicleInteractivePos GetInteractivePosByIndex(int index) => interactivePoses.AtOrFirst(index) with { };

    public int GetInteractiveIndexByGo(SceneObject go) => interactivePoses.IndexOfTrigger(go);

    /// <summary>The driver's seat; 0 when there is none.</summary>
    public int GetControllerIndex() => Math.Max(interactivePoses.FindIndex(seat => seat.isControl), 0);

    [Stored]
    public record VehicleInteractivePos : InteractiveSeat
    {
        public bool isControl;
    }
}
