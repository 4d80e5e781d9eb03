/*
 * Holds a request to draw a mesh and submits it in one of two ways. Submit checks layer and camera
 * and drops runs out of reach, while SubmitLast adds every run behind the rest without those
 * checks. Both cut the matrices with RunFrom and write them to the list's palette through Place.
 * Record must come first, and replaces all that the previous request left.
 */
using System.Runtime.InteropServices;

namespace Purrlieu.Engine.Rendering;

/// <summary>A mesh that code asked to have drawn, once or many times. The records are reused.</summary>
internal sealed class RecordedDraw : IDrawSource
{
    private readonly List<Matrix4x4> matrices = [];
    private readonly ShaderValues values = new();
    private DrawItem item;
    private Camera? onlyCamera;

    public void Record(in DrawItem draw, ReadOnlySpan<Matrix4x4> placements, Camera? camera, ShaderValues? block)
    {
        (item, onlyCamera) = (draw with { Values = values }, camera);
        matrices.Clear();
        matrices.AddRange(placements);
        values.Clear();
        if (block is not null)
            values.SetAll(block);
    }

    public void Submit(Camera camera, DrawList list)
    {
        // Without an onlyCamera, the camera is compared with itself and passes.
        if (DrawableMesh is not { } mesh || !camera.Sees(item.Layer) || !ReferenceEquals(onlyCamera ?? camera, camera))
            return;

        for (var first = 0; first < matrices.Count;)
        {
            var run = RunFrom(first);
            item.Box = Box.Empty;
            foreach (ref readonly var matrix in run)
                item.Box = item.Box.With(Box.Of(mesh.Bounds).Transformed(matrix));

            item.Reach = list.ReachOf(item.Box, castsShadows: item.ReceivesShadows);
            if (item.Reach != Reach.None)
            {
                item.Placement = Place(run, first, list);
                list.Add(item, sortOrder: 0);
            }

            // A run that is dropped still counts, so later runs keep their right first instance.
            first += run.Length;
        }
    }

    /// <summary>Adds it behind everything else, whatever the camera sees.</summary>
    public void SubmitLast(DrawList list)
    {
        // The step reads Instances from the placement just made, which is the length of that run.
        for (var first = 0; DrawableMesh != null && first < matrices.Count; first += item.Placement.Instances)
        {
            (item.Placement, item.Box, item.Reach) = (Place(RunFrom(first), first, list), Box.Empty, Reach.Camera);
            list.AddLast(item);
        }
    }

    /// <summary>
    /// Checked on submitting, as the mesh may have been destroyed since Record; before any Record
    /// the geometry is null, so nothing is drawn.
    /// </summary>
    private Mesh? DrawableMesh =>
        item.Geometry is Mesh { IsDestroyed: false } mesh && item.Slot < mesh.SlotCount && item.Material != null ? mesh : null;

    private static Placement Place(ReadOnlySpan<Matrix4x4> run, int first, DrawList list)
    {
        // Take packs whatever Peek's span holds, so the copy has to come before it.
        run.CopyTo(list.Palette.Peek(run.Length));
        return new Placement(default, Mirroring.Flips(run[0]), ShaderFeatures.Instanced, list.Palette.Take(run.Length), first, run.Length);
    }

    /// <summary>As many instances as one draw can take; mirrored ones cannot share a draw with the others.</summary>
    private ReadOnlySpan<Matrix4x4> RunFrom(int first)
    {
        var rest = CollectionsMarshal.AsSpan(matrices)[first..];
        // A run has at least one matrix, so the loops end. Plain, plain, mirrored, plain gives
        // runs of 2, 1 and 1.
        var length = 1;
        while (length < Math.Min(rest.Length, Drawing.InstancesPerDraw) && Mirroring.Flips(rest[length]) == Mirroring.Flips(rest[0]))
            length++;

        return rest[..length];
    }
}
