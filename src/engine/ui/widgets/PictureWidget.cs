namespace Purrlieu.Engine.UI;

/// <summary>How a picture covers its widget.</summary>
public enum PictureMode
{
    /// <summary>Stretched, but keeping the picture's borders, where it has any.</summary>
    Sliced,
    Simple,
    Tiled,
    Filled,

    /// <summary>As large as fits without changing its shape.</summary>
    Fitted,
}

/// <summary>The way a filled picture grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}

/// <summary>Which of a widget's dimensions follows the other, by the shape of its picture.</summary>
public enum KeepAspect
{
    Free,
    HeightFromWidth,
    WidthFromHeight,
}

/// <summary>The base of sprites and texture widgets: a picture that is stretched, sliced, tiled or partly filled.</summary>
public abstract class PictureWidget : Widget
{
    private (Vector2[] Points, Vector2[] Uvs, int[] Triangles)? mesh;

    private protected PictureWidget() => SizeToContentByDefault();

    [Stored] public PictureMode Mode { get; set => Change(ref field, value); }
    [Stored] public FillDirection FillDirection { get; set => Change(ref field, value); }
    [Stored] public bool FlipX { get; set => Change(ref field, value); }
    [Stored] public bool FlipY { get; set => Change(ref field, value); }
    [Stored] public KeepAspect KeepAspect { get; set => Reshape(ref field, value); }

    /// <summary>How much shows, from 0 to 1: a filled picture is cut off, while a sliced one with borders keeps its ends.</summary>
    [Stored] public float Fill { get; set => Change(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>The picture's own size in UI units; zero without one.</summary>
    public Vector2 PictureSize => Picture?.Size ?? Vector2.Zero;

    public float AspectRatio => Height > 0 ? (float)Width / Height : 1;

    private protected abstract PictureArea? Picture { get; }

    public void SizeToPicture()
    {
        if (Picture is { } picture)
            Size = picture.Size;
    }

    /// <summary>Draws triangles in place of the quad, or the quad again for null; the uvs span the picture from 0 to 1.</summary>
    public void SetMesh(Vector3[]? vertices, Vector2[]? uvs, int[]? triangles)
    {
        mesh = vertices == null || uvs == null || triangles == null
            ? null
            : (Array.ConvertAll(vertices, vertex => new Vector2(vertex.X, vertex.Y)), uvs, triangles);
        MarkChanged();
    }

    private protected override Vector2 Resolve(Vector2 given)
    {
        if (given == Vector2.Zero)
            return Vector2.Round(PictureSize);
        if (KeepAspect == KeepAspect.Free || PictureSize is not { X: > 0, Y: > 0 } shape)
            return given;
        return Vector2.Round(shape * (KeepAspect == KeepAspect.HeightFromWidth ? given.X / shape.X : given.Y / shape.Y));
    }

    private protected override void Build(Quads quads)
    {
        if (Picture is not { } picture)
            return;

        var color = DrawnColor;
        var grey = color.R == 0 && color.G == 0 && color.B == 0;
        var painter = new PicturePainter(quads, Rect, picture, grey ? new Color(1, 1, 1, color.A) : color, Paint.Picture(grey));
        if (mesh is var (points, uvs, triangles))
            painter.Mesh(points, uvs, triangles);
        else
            painter.Cover(Mode, FillDirection, Fill);
        painter.Flip(FlipX, FlipY);
    }
}
