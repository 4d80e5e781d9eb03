/// <summary>Marks the seats and lights of a carrier's model.</summary>
public class VehicleInteractive : Component
{
    public List<VehicleInteractivePos> interactivePoses = []; // TODO(camera)

    public SceneObject? lightGo; // TODO(camera)

    public SceneObject? drivestateGo; // TODO(camera)

    public SceneObject? stopstateGo; // TODO(camera)

    public float speed = CreatureDefine.MOVE_LIKE_CREATURESPEED_SEC_M; // TODO(camera)

    /// <summary>
    /// An index past the end falls back to the first seat: with 4 seats, 6 gives seat 0. The list
    /// must not be empty and the index not negative.
    /// </summary>
    public VehicleInteractivePos GetInteractivePosByIndex(int index) => interactivePoses[index < interactivePoses.Count ? index : 0]; // TODO(camera)

    /// <summary>
    /// FindIndex gives -1 for an object that is no seat's trigger, which becomes 0, so 0 can also
    /// mean not found.
    /// </summary>
    public int GetInteractiveIndexByGo(SceneObject go) => Math.Max(interactivePoses.FindIndex(seat => seat.triggerGo?.Node == go), 0); // TODO(camera)

    [Stored]
    public class VehicleInteractivePos
    {
        public bool isControl;
        public SceneObject? roleRootNode, headNode, standonNode;
        public Collider? triggerGo;
        public string roleAction = "";
    } // TODO(camera)
}
