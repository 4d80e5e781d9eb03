namespace Module;

/// <summary>Shows tool tips.</summary>
public class TipsManager : BaseManager<TipsManager>
{
    public void DirectOpenItemTip(ItemVo itemVo, Vector3 tagpos, int CellX, int CellY) { } // TODO(mainui)

    public void DirectCloseItemTip() { } // TODO(mainui)

    public void HideAllTip() { } // TODO(mainui)
}
