namespace World;

// Being held: carried by a player, or seated on a carrier.
public partial class WorldBaseObject
{
    private WorldBaseObject? m_beholdObject;

    public virtual bool GetIsInSelfControl() => !GetIsBeHold();

    public virtual void SetBeHold(WorldBaseObject beholdobject) => m_beholdObject = beholdobject;

    public virtual void SetBeHoldEnd(WorldBaseObject fromobject, int fromindex)
    {
        if (Root != null)
            Root.SetParent(null, keepWorldPose: true);
        m_beholdObject = null;
    }

    public bool GetIsBeHoldAndHadObject() => m_beholdObject != null;

    public WorldBaseObject? GetBeHoldAndHadObject() => m_beholdObject;

    /// <summary>The server may say so before the holder has arrived.</summary>
    public bool GetIsBeHold() => m_beholdObject != null || p_Data.getValueInt64(AttrKeyDefine.ATTR_BEHOLD_ID) != 0;

    public bool GetIsBeHoldByPlayer() => m_beholdObject is WorldPlayerCreature;

    public bool GetIsBeHoldCarrier() => m_beholdObject is WorldBaseCarrier;

    public bool GetIsBeHoldVehicle() => m_beholdObject is WorldBaseVehicle;

    public bool GetIsBeHoldCarrierLikeCreature() => m_beholdObject is WorldBaseCarrierLikeCreature;

    public bool GetIsControllorCarrier() => DrivenCarrier != null;

    /// <summary>The carrier in whose driver's seat this object sits.</summary>
    protected WorldBaseCarrier? DrivenCarrier =>
        m_beholdObject is WorldBaseCarrier carrier && carrier.GetIsControllerByRoleId(Id) ? carrier : null;
}
