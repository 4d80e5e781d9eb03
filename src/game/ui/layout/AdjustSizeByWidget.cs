/// <summary>Goes back to its first distance from a widget whenever that changes size; its own size stays.</summary>
public class AdjustSizeByWidget : AxisAdjuster
{
    [MainMember] public Widget? followObj;
    public float OrigionDistance = 50;

    protected override void OnCreated()
    {
        if (followObj != null)
            OrigionDistance = PlaceOf(Node) - PlaceOf(followObj.Node);
    }

    protected override void OnUpdate()
    {
        if (HasResized(followObj))
            MoveTo(PlaceOf(followObj.Node) + OrigionDistance);
    }
}
