/// <summary>The base of the components that follow another widget's size along one axis.</summary>
public abstract class AxisAdjuster : Component
{
    public AdjustType adjusttype;

    private int lastvalue;

    public enum AdjustType
    {
        Width = 0,
        Height = 1,
    }

    protected int SizeOf(Widget widget) => adjusttype == AdjustType.Width ? widget.Width : widget.Height;

    protected float PlaceOf(SceneObject node) => node.LocalPosition[(int)adjusttype];

    protected void MoveTo(float place) => Node.LocalPosition = Node.LocalPosition.WithElement((int)adjusttype, place) with { Z = 0 };

    /// <summary>Whether the widget's size is another than when this was last asked.</summary>
    protected bool HasResized([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Widget? widget)
    {
        if (widget == null || SizeOf(widget) == lastvalue)
            return false;

        lastvalue = SizeOf(widget);
        return true;
    }
}
