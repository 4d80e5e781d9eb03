/// <summary>Marks a place that offers a feature, such as a dressing room.</summary>
[NoPatchSlots]
public class FuncInteractive : Component
{
    public FuncType p_functype;

    /// <summary>The feature's parameter, such as which machine.</summary>
    public int p_funcvalue;
    public Collider? triggerOpetrateGo;
    public SceneObject? actionPosGo;
    public SceneObject? namePosGo;

    public enum FuncType
    {
        Gashapon_Normal = 1, Gashapon_Advance, Gashapon_Rate, Dress_Up, HIDE_BALL, CLOSE_BUY, PET_CLOTH_BUY,
        OPEN_CLOTH_CHANGE, Gacha, Farm, PartyRank, RoomBgSound, Change_Model,
    }

    protected override void OnCreated() => GameInterface.interactiveMgr?.createFuncInteractive(this);

    protected override void OnDestroyed() => GameInterface.interactiveMgr?.destroyFuncInteractive(this);
}
