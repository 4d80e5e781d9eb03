namespace World;

/// <summary>Another player's cat, which this client drives from what it sees of its owner.</summary>
public class WorldOtherPetCreature(BaseData data) : WorldPetCreature(data, WorldCreatureType.OTHER_PET)
{
    /// <summary>Further than anyone walks or runs in one tick: an owner who moves so far at once has leapt.</summary>
    private const float OwnerLeap = 1f;

    private Vector3? m_lastOwnerPos;

    // Its owner's moves come from afar and may jump him on after a stall, where this client's own player walks every step.
    protected override bool CatchesUpAtOnce => true;

    public override void onCreateFinish()
    {
        MoveToLayer(LayerDefine.OTHER_PET);
        base.onCreateFinish();
    }

    public override void OnLogicUpdate(int FrameTime)
    {
        CatchUpIfOwnerLeapt();
        base.OnLogicUpdate(FrameTime);
    }

    /// <summary>
    /// Comes along at once when the owner is shown far on in one go, as when his late moves close a gap, so that the cat is not
    /// seen running after him from several metres behind.
    /// </summary>
    private void CatchUpIfOwnerLeapt()
    {
        if (!GetIshadCanRealFollowModel())
        {
            m_lastOwnerPos = null;
            return;
        }

        var owner = GetPetFollowPos();
        var leapt = m_lastOwnerPos is { } last && Vector3.Distance(owner, last) > OwnerLeap;
        m_lastOwnerPos = owner;
        if (leapt && GetIsInSelfControl() && Vector3.Distance(GetLocation(), owner) > m_overfollowinExciteddis)
            CatchUp();
    }
}
