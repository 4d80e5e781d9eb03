/// <summary>Marks something that plays an action while anyone is near.</summary>
[NoPatchSlots]
public class ActionInteractive : Component
{
    public Collider? triggerGo;
    public string enterAction = "";
    public string exitAction = "";

    protected override void OnCreated() => GameInterface.interactiveMgr?.createActionInteractive(this);

    protected override void OnDestroyed() => GameInterface.interactiveMgr?.destroyActionInteractive(this);
}
