namespace Module;

public partial class HeadManager
{
    public HideBallHead createHideBallHead(HideBallPlayer player) => Show<HideBallHead>(head => head.AddToParent(player));
}
