/// <summary>Marks furniture that looks different during a party.</summary>
[NoPatchSlots]
public class PartyStateInteractive : Component
{
    public long p_scenestateId;
    public byte p_defaultstate = 1;
    public SceneObject? stateGo;
    public SceneObject? closestateGo;
    public Collider? triggerGo;
    public SceneObject? headPosGo;
    public string OpenAction = "";
    public string CloseAction = "";
}
