namespace Purrlieu.Engine.UI;

/// <summary>A rectangle of the UI with a size, pivot, depth and colour; by itself it draws nothing.</summary>
public partial class Widget : Element
{
    /// <summary>The depth of a widget that has none of its own and no widget above it in its panel.</summary>
    public const int DefaultDepth = 10;

    private const int InheritedDepth = int.MinValue;

    // These are stored as given, so that filling or copying a template moves nothing and keeps "not given" as it is.
    [Stored] private Vector2 size = new(100, 100);
    [Stored] private Pivot pivot = Pivot.Center;
    [Stored] private int depth = InheritedDepth;

    /// <summary>Gives the node a <see cref="HitBox"/> of the widget's size when the widget is created.</summary>
    [Stored] private bool hit = false;

    private Color color = Color.White;
    private Color tint = Color.White;
    private Vector2 reportedSize;

    /// <summary>Called after the size has changed, for whatever reason.</summary>
    public Action? SizeChanged { get; set; }

    /// <summary>Asked with the world point of each hit on the node's box; "no" lets the press fall through.</summary>
    public Func<Vector3, bool>? HitTest { get; set; }

    public Panel? Panel => PanelAbove;

    /// <summary>In whole units. A sprite or label with a size of zero takes the size of what it shows.</summary>
    public Vector2 Size
    {
        get => Resolve(size);
        set
        {
            value = Vector2.Max(Vector2.Zero, Vector2.Round(value));
            if (value == size)
                return;

            size = value;
            ShapeChanged();
        }
    }

    public int Width
    {
        get => (int)Size.X;
        set => Size = new Vector2(value, KeptWhenResized.Y);
    }

    public int Height
    {
        get => (int)Size.Y;
        set => Size = new Vector2(KeptWhenResized.X, value);
    }

    /// <summary>Changing it moves the node so that the rectangle stays where it is.</summary>
    public Pivot Pivot
    {
        get => pivot;
        set
        {
            if (value == pivot)
                return;

            var shift = new Vector3((value.Fraction() - pivot.Fraction()) * Size, 0);
            Node?.LocalPosition += Node.LocalRotation * (shift * Node.LocalScale);
            pivot = value;
            ShapeChanged();
        }
    }

    /// <summary>Higher is in front, and among equals the later in the tree. Until set, it is that of the widget above.</summary>
    public int Depth
    {
        get => depth != InheritedDepth ? depth : Above is Widget parent ? parent.Depth : DefaultDepth;
        set
        {
            if (value == depth)
                return;

            depth = value;
            owner?.MarkDepthsChanged();
        }
    }

    /// <summary>Its alpha is <see cref="Element.Alpha"/>. Pure black draws a sprite or texture in greyscale.</summary>
    [Stored]
    public Color Color
    {
        get => color.WithAlpha(Alpha);
        set
        {
            Alpha = value.A;
            Change(ref color, value.WithAlpha(1));
        }
    }

    /// <summary>Multiplies the colour; a button shows its state with it and so leaves the colour to the game.</summary>
    public Color Tint
    {
        get => tint;
        set => Change(ref tint, value);
    }

    public override Rect Rect
    {
        get
        {
            var extent = Size;
            var corner = -pivot.Fraction() * extent;
            return new Rect(corner.X, corner.Y, extent.X, extent.Y);
        }
    }

    private protected Vector2 GivenSize => size;

    /// <summary>What stays of the other dimension when only the width or the height is set.</summary>
    private protected virtual Vector2 KeptWhenResized => Size;

    /// <summary>The colour to draw with, before the opacity of the tree is applied.</summary>
    private protected Color DrawnColor => color * tint;

    protected override void OnCreated()
    {
        reportedSize = Size;
        if (hit)
            Node.GetOrAdd<HitBox>();
    }

    private protected void SizeToContentByDefault() => size = Vector2.Zero;

    private protected virtual Vector2 Resolve(Vector2 given) => given;

    /// <summary>To be called when anything that may change the rectangle has changed.</summary>
    private protected virtual void ShapeChanged()
    {
        MarkChanged();
        if (SizeChanged == null && !IsLive)
        {
            reportedSize = new Vector2(float.NaN);
            return;
        }

        var now = Size;
        if (now == reportedSize)
            return;

        reportedSize = now;
        SizeChanged?.Invoke();
    }

    /// <summary>Sets a field that the geometry depends on, and tells whether that was a change.</summary>
    private protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        MarkChanged();
        return true;
    }

    /// <summary>Sets a field that the rectangle may depend on.</summary>
    private protected void Reshape<T>(ref T field, T value)
    {
        if (Change(ref field, value))
            ShapeChanged();
    }
}
