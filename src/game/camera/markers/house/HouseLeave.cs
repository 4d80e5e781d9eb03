/// <summary>Marks the way out of a house.</summary>
[NoPatchSlots]
public class HouseLeave : Component
{
    public Collider? triggerInGo;

    protected override void OnCreated() => GameInterface.interactiveMgr?.createHouseLeave(this);

    protected override void OnDestroyed() => GameInterface.interactiveMgr?.destroyHouseLeave(this);
}
