/// <summary>Keeps its node as far behind the end of a label as it stands in the template.</summary>
public class AdjustPosByLableWithOrigion : AxisAdjuster
{
    public float OrigionDistance;
    [MainMember] public Label? followLb;

    public void OnSizeChanged()
    {
        if (HasResized(followLb))
            MoveTo(EndOf(followLb) + OrigionDistance);
    }

    protected override void OnCreated()
    {
        if (followLb == null)
            return;

        OrigionDistance = PlaceOf(Node) - EndOf(followLb);
        followLb.SizeChanged += OnSizeChanged;
        OnSizeChanged();
    }

    protected override void OnDestroyed()
    {
        if (followLb != null)
            followLb.SizeChanged -= OnSizeChanged;
    }

    private float EndOf(Label label) => PlaceOf(label.Node) + SizeOf(label);
}
