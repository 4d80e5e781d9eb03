namespace Purrlieu.Engine.UI;

/// <summary>Shows a value from 0 to 1 by how much of a picture is filled, in that picture's fill direction.</summary>
public class ProgressBar : Component
{
    /// <summary>The picture that is filled; unless given, the first one below the node, or else the node's own.</summary>
    public PictureWidget? Front;

    /// <summary>A node that rides on the end of the filled part.</summary>
    public SceneObject? Thumb;

    /// <summary>How many values there are, both ends included; 0 for any value.</summary>
    public int Steps;

    [Stored, MainMember]
    public float Value
    {
        get;
        set
        {
            value = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
            if (Steps > 1)
                value = MathF.Round(value * (Steps - 1)) / (Steps - 1);
            if (value == field)
                return;

            field = value;
            if (IsLive)
                Show();
            Changed?.Invoke();
        }
    } = 1;

    /// <summary>Called whenever the value changes, also when code sets it.</summary>
    public Action? Changed { get; set; }

    /// <summary>Where the values 0 and 1 lie in the front picture's own space.</summary>
    private protected (Vector2 Start, Vector2 End) Track
    {
        get
        {
            var rect = Front!.Rect;
            var half = rect.Size / 2 * Front.FillDirection switch
            {
                FillDirection.Left => -Vector2.UnitX,
                FillDirection.Up => Vector2.UnitY,
                FillDirection.Down => -Vector2.UnitY,
                _ => Vector2.UnitX,
            };
            return (rect.Center - half, rect.Center + half);
        }
    }

    protected override void OnCreated()
    {
        if (Front == null)
            Front = Node.GetAllBelow<PictureWidget>().Find(picture => picture.Node != Node && !picture.Node.IsWithin(Thumb));
        Front ??= Node.Get<PictureWidget>();
    }

    protected override void OnEnabled() => Show();

    // The front may have been resized by an anchor, which moves the thumb's place.
    protected override void OnLateUpdate() => Show();

    private void Show()
    {
        if (Front == null)
            return;

        Front.Fill = Value;
        if (Thumb == null || new NodePlane(Thumb.Parent ?? Node) is not { IsCollapsed: false } plane)
            return;

        var (start, end) = Track;
        var place = plane.ToLocal(Front.Node.ToWorldPoint(new Vector3(Vector2.Lerp(start, end, Value), 0)));
        Thumb.LocalPosition = new Vector3(Vector2.Round(place), Thumb.LocalPosition.Z);
    }
}
