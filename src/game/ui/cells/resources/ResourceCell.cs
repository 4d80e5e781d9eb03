/// <summary>A resource's icon with a number.</summary>
public abstract class ResourceCell<T> : QeCell<T> where T : ResourceAmount
{
    public const int BIG_SIZE = 54;

    protected Sprite m_resSp;
    protected Label m_resLb;

    public override object? GetDataId() => Data?.p_protoId;

    public void DoTipAction() => UIUtils.updateResFlashGreen(m_resLb);

    /// <summary>
    /// Both children must exist under these names, as the subclasses draw into them without a
    /// check.
    /// </summary>
    protected override void init() => (m_resSp, m_resLb) = (Child<Sprite>("resSp"), Child<Label>("resLb"));

    /// <summary>
    /// Clears the caption and the picture together, so that an emptied cell keeps nothing of its
    /// last resource.
    /// </summary>
    protected override void ShowNothing() => m_resSp.Image = m_resLb.Text = "";
}

/// <summary>An amount of a resource.</summary>
public abstract class ResourceAmount(int protoId, int count)
{
    public int p_protoId = protoId;
    public int p_count = count;
}
