/// <summary>Marks something to pick up.</summary>
[NoPatchSlots]
public class ItemInteractive : Component
{
    public int p_itemid;
    public Collider? triggerOpetrateGo;
    public SceneObject? actionPosGo;

    /// <summary>
    /// Hands the whole component over, so the manager can read its id, trigger and position;
    /// without a manager nothing is registered.
    /// </summary>
    protected override void OnCreated() => GameInterface.interactiveMgr?.createItemInteractive(this);

    protected override void OnDestroyed() => GameInterface.interactiveMgr?.destroyItemInteractive(this);
}
