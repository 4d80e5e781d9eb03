/// <summary>Marks a board on which players leave a message.</summary>
[NoPatchSlots]
public class SceneBlackBoradInteractive : Component
{
    public Panel? p_canvas;
    public int p_Id;
    public Label? p_tex;
    public Collider? triggerGo;
    public SceneObject? headPosGo;

    protected override void OnCreated() => GameInterface.interactiveMgr?.createSceneBlackBoardInteractive(this);

    /// <summary>
    /// Pairs with the registration at creation. The null check lets the board be destroyed when the
    /// manager does not exist, as may happen during shutdown.
    /// </summary>
    protected override void OnDestroyed() => GameInterface.interactiveMgr?.destroySceneBlackBoardInteractive(this);
}
