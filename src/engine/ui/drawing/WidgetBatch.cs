/*
 * Gathers the quads of neighbouring widgets into one vertex buffer, in world space, and submits
 * them as a single draw. A caller asks Accepts, then Add reserves room and returns the index of
 * the widget's first vertex; Write, Shift and AddInOrder need that index, which holds until Clear.
 * Because adding and writing are separate, a widget whose quad count is unchanged can be rewritten
 * in place.
 */
using System.Runtime.InteropServices;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.UI;

/// <summary>One draw: neighbouring widgets of a panel that need no more than one material, one picture and the glyph sheet.</summary>
internal sealed class WidgetBatch
{
    public const string ShaderName = "Engine/UI";

    private const string WorldShaderName = "Engine/UIInWorld";
    private const string Unclipped = "UNCLIPPED";

    private static readonly ShaderKey GlyphsKey = "_Glyphs", PremultipliedKey = "_Premultiplied";
    private static Material? screenMaterial, worldMaterial, unclippedScreenMaterial, unclippedWorldMaterial;

    private readonly VertexBatch vertices = new();
    private readonly ShaderValues values = new();
    /// <summary>
    /// Null when the widgets bring none; Submit then picks a shared one by place and clipping.
    /// </summary>
    private Material? material;
    /// <summary>
    /// The first widget with a picture, kept instead of its texture so that Submit draws the
    /// texture it has by then.
    /// </summary>
    private Widget? pictured;

    public int Queue { get; set; }

    public bool IsEmpty => vertices.IsEmpty;

    public void Clear()
    {
        vertices.Clear();
        (material, pictured) = (null, null);
    }

    public void Release() => vertices.DestroyNow();

    public bool Accepts(Widget widget) => Admits(IsEmpty, material, pictured?.TextureSource, widget);

    /// <summary>Whether a batch that draws with the material and the picture's source can take the widget next.</summary>
    public static bool Admits(bool isEmpty, Material? material, object? pictured, Widget widget) =>
        isEmpty || widget.Quads.QuadCount == 0
        || (ReferenceEquals(widget.Material, material)
            && (pictured is null || widget.TextureSource is not { } source || ReferenceEquals(source, pictured)));

    /// <summary>Makes room for the widget's quads and gives the index of their first vertex.</summary>
    public int Add(Widget widget)
    {
        var first = vertices.VertexCount;
        // A widget without quads is let in whatever its material, so it must return before it
        // could overwrite the batch's.
        if (widget.Quads.QuadCount == 0)
            return first;

        material = widget.Material;
        pictured ??= widget.TextureSource != null ? widget : null;
        // Blank quads hold the place until Write fills them; after 8 vertices, a widget of 3 quads
        // gets 8 to 19.
        for (var i = 0; i < widget.Quads.QuadCount; i++)
            vertices.AddQuad(default, default, default, default);
        return first;
    }

    /// <summary>
    /// A quad count above the one at Add would make the edit run into the next widget's vertices.
    /// </summary>
    public void Write(int first, Quads quads, in Matrix4x4 toWorld, float alpha)
    {
        var target = vertices.Edit(first, quads.QuadCount * 4);
        if (alpha <= 0)
        {
            // Zeroed corners all fall on one point, so nothing is drawn while the widget keeps its
            // place.
            target.Clear();
            return;
        }

        var positions = CollectionsMarshal.AsSpan(quads.Positions);
        var uvs = CollectionsMarshal.AsSpan(quads.Uvs);
        var colors = CollectionsMarshal.AsSpan(quads.Colors);
        var paints = CollectionsMarshal.AsSpan(quads.Paints);
        for (var i = 0; i < target.Length; i++)
        {
            var color = colors[i].WithAlpha(colors[i].A * alpha);
            // There is one paint to four corners, so vertices 4 to 7 use paints[1].
            target[i] = new BatchVertex(Vector3.Transform(positions[i], toWorld), uvs[i], color)
            {
                SecondUv = new Vector2(paints[i / 4].Kind, paints[i / 4].Amount),
            };
        }
    }

    /// <summary>Moves the vertices of a widget that has only been carried along, as a name plate is, without turning.</summary>
    public void Shift(int first, int count, Vector3 offset)
    {
        foreach (ref var vertex in vertices.Edit(first, count))
            vertex.Position += offset;
    }

    /// <summary>Starts to draw the quads again in another order; <see cref="AddInOrder"/> then gives each widget its turn.</summary>
    public void BeginOrder()
    {
        // The vertices stay, so indices from Add remain good; a widget not added again is not
        // drawn.
        vertices.ClearTriangles();
        pictured = null;
    }

    public void AddInOrder(Widget widget, int first)
    {
        if (widget.Quads.QuadCount == 0)
            return;

        pictured ??= widget.TextureSource != null ? widget : null;
        vertices.AddQuadTriangles(first, widget.Quads.QuadCount);
    }

    public void Submit(DrawList list, in ClipShapes clips, bool isOnScreen, float faded)
    {
        if (IsEmpty)
            return;

        var texture = pictured?.DrawnTexture;
        // The values are reused, and a texture from an earlier draw would otherwise remain when
        // this one has none.
        values.Clear();
        if (texture != null)
            values.Set(ShaderKey.MainTexture, texture);
        values.Set(PremultipliedKey, texture is { IsPremultiplied: true } ? 1 : 0);
        values.Set(GlyphsKey, GlyphSheet.Texture);
        clips.WriteTo(values);

        var drawn = material != null ? material
            : (isOnScreen, clips.IsEmpty) switch
            {
                (true, false) => Shared(ref screenMaterial, ShaderName, clips: true),
                (true, true) => Shared(ref unclippedScreenMaterial, ShaderName, clips: false),
                (false, false) => Shared(ref worldMaterial, WorldShaderName, clips: true),
                (false, true) => Shared(ref unclippedWorldMaterial, WorldShaderName, clips: false),
            };
        list.Add(vertices, drawn, Matrix4x4.Identity, Queue, values, faded);
    }

    private static Material Shared(ref Material? shared, string shader, bool clips)
    {
        if (shared == null)
        {
            shared = new Material(Shader.Find(shader));
            // Set once, at creation, so each field must be passed with the same shader and clips
            // at each call.
            shared.SetKeyword(Unclipped, !clips);
        }

        return shared;
    }
}
