namespace Module;

/// <summary>Keeps one part of each type on a figure. A part stays on until the one that replaces it has arrived.</summary>
public abstract class PartWearer<TType, TPart> : OskBehaviour
    where TType : struct, Enum
    where TPart : class
{
    private readonly Dictionary<TType, TPart> m_modelParts = [];
    private readonly Dictionary<TType, TPart> m_modelPartsCreating = [];

    protected Action? m_endcall;

    /// <summary>The part that will be on once all loads are done.</summary>
    public TPart? GetHadOrCreatingPart(TType parttype) =>
        m_modelPartsCreating.GetValueOrDefault(parttype) ?? m_modelParts.GetValueOrDefault(parttype);

    public bool GetIsHadOrCreatingPart(TType parttype) => GetHadOrCreatingPart(parttype) != null;

    /// <summary>Whether some part is still on its way.</summary>
    public bool IsCreatingAnyPart => m_modelPartsCreating.Count > 0;

    public bool GetIsHadModelWithCreating(TType parttype, int modelid) => GetHadOrCreatingPart(parttype) is { } part && IdOf(part) == modelid;

    public void CreatePartModel(TType parttype, int modelid)
    {
        if (m_modelPartsCreating.TryGetValue(parttype, out var loading) && IdOf(loading) == modelid)
            return;
        if (NewPart(parttype, modelid) is not { } part)
            return;

        Drop(m_modelPartsCreating, parttype);
        m_modelPartsCreating[parttype] = part;
        Load(parttype, part);
    }

    public void RemovePartModel(TType parttype)
    {
        Drop(m_modelPartsCreating, parttype);
        Drop(m_modelParts, parttype);
        TriggerEndCall();
    }

    public void ClearModelPart()
    {
        foreach (var part in m_modelPartsCreating.Values.Concat(m_modelParts.Values))
            Discard(part);
        m_modelPartsCreating.Clear();
        m_modelParts.Clear();
    }

    /// <summary>Tells the owner, once, that nothing is loading any more.</summary>
    public void TriggerEndCall()
    {
        if (m_modelPartsCreating.Count > 0 || m_endcall is not { } endcall)
            return;

        m_endcall = null;
        endcall();
    }

    public abstract void UnRegistEvent();

    protected abstract int IdOf(TPart part);

    /// <summary>Null when there is no such model.</summary>
    protected abstract TPart? NewPart(TType parttype, int modelid);

    protected abstract void Load(TType parttype, TPart part);

    protected abstract void Discard(TPart part);

    protected void Wear(TType parttype, int modelid)
    {
        if (!GetIsHadModelWithCreating(parttype, modelid))
            CreatePartModel(parttype, modelid);
    }

    /// <summary>Puts these models on and takes every other part off, apart from the types to keep.</summary>
    protected void WearOnly(IEnumerable<(TType Type, int Model)> models, params TType[] keep)
    {
        var wanted = models.Where(entry => entry.Model != 0).ToList();
        wanted.ForEach(entry => Wear(entry.Type, entry.Model));
        var unwanted = m_modelPartsCreating.Keys.Union(m_modelParts.Keys).Except(wanted.Select(entry => entry.Type)).Except(keep);
        unwanted.ToList().ForEach(RemovePartModel);
    }

    protected void TakeArrival(TType parttype, TPart part)
    {
        m_modelPartsCreating.Remove(parttype);
        Drop(m_modelParts, parttype);
        m_modelParts[parttype] = part;
    }

    protected override void _OnDestroy()
    {
        ClearModelPart();
        UnRegistEvent();
        base._OnDestroy();
    }

    private void Drop(Dictionary<TType, TPart> parts, TType parttype)
    {
        if (parts.Remove(parttype, out var part))
            Discard(part);
    }
}
