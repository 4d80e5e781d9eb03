using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.UI;

public partial class Widget
{
    // Shifted vertices are written afresh now and then, so that rounding cannot add up.
    private const int ShiftsBetweenWrites = 64;

    private readonly Quads quads = new();
    private Panel? owner;
    private WidgetBatch? batch;
    private int firstVertex, writtenPose, shifts;
    private float writtenAlpha;
    private Matrix4x4 writtenToWorld;
    private bool isChanged = true;
    private object? builtSource;
    private Material? builtMaterial;

    /// <summary>Draws with this in place of the UI's own material; its shader may include "ui.glsl" to be clipped.</summary>
    [Stored] public Material? Material { get; set => Reshape(ref field, value); }

    /// <summary>
    /// The queue in which the widget is drawn, or null before its first frame. Asking ends its batch there,
    /// so that a mesh or particles with a slightly higher queue appear right in front of it.
    /// </summary>
    public int? RenderQueue
    {
        get
        {
            if (!EndsBatch)
                owner?.MarkOrderChanged();
            EndsBatch = true;
            return IsLive && owner != null ? batch?.Queue : null;
        }
    }

    /// <summary>The quads as last built.</summary>
    internal Quads Quads => quads;

    internal bool EndsBatch { get; private set; }

    /// <summary>Tells which widgets can share a batch, without making a texture where nothing is ever drawn.</summary>
    internal virtual object? TextureSource => null;

    internal virtual Texture? DrawnTexture => null;

    /// <summary>Whether the quads depend on something that has changed without the widget being told.</summary>
    private protected virtual bool IsOutdated => false;

    private protected object? BuiltSource => builtSource;

    /// <summary>The material whose values affect this widget alone, made on first use.</summary>
    public Material OwnMaterial() => Material != null ? Material : Material = new Material(Shader.Find(WidgetBatch.ShaderName));

    /// <summary>Has the quads built again before the next drawing.</summary>
    public void MarkChanged() => isChanged = true;

    /// <summary>Brings the quads and their vertices up to date; false when they no longer fit their place in the batch.</summary>
    internal bool RefreshQuads(bool isBatched)
    {
        if (IsOutdated)
            ShapeChanged();

        var wasChanged = isChanged;
        if (wasChanged)
        {
            var before = (quads.QuadCount, builtSource, builtMaterial);
            (isChanged, builtSource, builtMaterial) = (false, TextureSource, Material);
            quads.Clear();
            Log.Guard(this, static self => self.Build(self.quads));
            isBatched &= before == (quads.QuadCount, builtSource, builtMaterial);
        }

        if (isBatched && quads.QuadCount > 0 && (wasChanged || Node.PoseVersion != writtenPose || FinalAlpha != writtenAlpha))
            WriteVertices(mayShift: !wasChanged);
        return isBatched;
    }

    internal void Join(Panel panel, WidgetBatch joined)
    {
        (owner, batch, firstVertex) = (panel, joined, joined.Add(this));
        WriteVertices(mayShift: false);
    }

    internal bool IsIn(WidgetBatch joined) => ReferenceEquals(batch, joined);

    /// <summary>Draws the quads where they are written, after those of the widgets that come before it.</summary>
    internal void TakeTurn() => batch?.AddInOrder(this, firstVertex);

    private protected virtual void Build(Quads quads)
    {
    }

    private protected override void TreeChanged()
    {
        base.TreeChanged();
        owner?.MarkOrderChanged();
        owner = IsLive ? Panel : null;
        owner?.MarkOrderChanged();
        batch = null;
    }

    private void WriteVertices(bool mayShift)
    {
        var (toWorld, alpha) = (Node.LocalToWorld, FinalAlpha);
        var isCarried = mayShift && alpha == writtenAlpha && shifts < ShiftsBetweenWrites && TurnsAndScalesAlike(toWorld, writtenToWorld);
        if (isCarried && alpha > 0)
            batch?.Shift(firstVertex, quads.QuadCount * 4, toWorld.Translation - writtenToWorld.Translation);
        else if (!isCarried)
            batch?.Write(firstVertex, quads, toWorld, alpha);
        (writtenPose, writtenAlpha, writtenToWorld, shifts) = (Node.PoseVersion, alpha, toWorld, isCarried ? shifts + 1 : 0);
    }

    private static bool TurnsAndScalesAlike(in Matrix4x4 a, in Matrix4x4 b) =>
        a.M11 == b.M11 && a.M12 == b.M12 && a.M13 == b.M13 && a.M14 == b.M14
        && a.M21 == b.M21 && a.M22 == b.M22 && a.M23 == b.M23 && a.M24 == b.M24
        && a.M31 == b.M31 && a.M32 == b.M32 && a.M33 == b.M33 && a.M34 == b.M34 && a.M44 == b.M44;
}
