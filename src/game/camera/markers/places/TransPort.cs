/// <summary>Marks a door to another map, which opens as the player comes near.</summary>
[NoPatchSlots]
public class TransPort : Component
{
    public int transportToMapId;
    public Collider? triggerOpenGo;
    public Collider? triggerInGo;

    protected override void OnCreated() => GameInterface.interactiveMgr?.createTransPort(this);

    protected override void OnDestroyed() => GameInterface.interactiveMgr?.destroyTransPort(this);
}
