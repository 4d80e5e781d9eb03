/*
 * Holds one request to draw a mesh and turns it into instanced draws for each camera. Record
 * replaces what the previous request left; Submit then checks the mesh, layer and camera, cuts the
 * matrices into runs, and adds one item for each run within reach. The single item field is
 * rewritten for every run, so box, reach and placement are set before it is added.
 */
using System.Runtime.InteropServices;

namespace Purrlieu.Engine.Rendering;

/// <summary>A mesh that code asked to have drawn, once or many times, in the present frame. The records are reused.</summary>
internal sealed class OneFrameDraw : IDrawSource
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
        {
            values.SetAll(block);
        }
    }

    public void Submit(Camera camera, DrawList list)
    {
        // With no onlyCamera the camera is compared with itself, so the last test passes.
        if (item.Geometry is not Mesh { IsDestroyed: false } mesh || item.Slot >= mesh.SlotCount || item.Material == null
            || !camera.Sees(item.Layer) || !ReferenceEquals(onlyCamera ?? camera, camera))
        {
            return;
        }

        for (var first = 0; first < matrices.Count;)
        {
            var run = RunFrom(first);
            // The box starts empty for each run, so runs are kept or dropped separately.
            item.Box = Box.Empty;
            foreach (ref readonly var matrix in run)
            {
                item.Box = item.Box.With(Box.Of(mesh.Bounds).Transformed(matrix));
            }

            item.Reach = list.ReachOf(item.Box, castsShadows: item.ReceivesShadows);
            if (item.Reach != Reach.None)
            {
                run.CopyTo(list.Palette.Peek(run.Length));
                // Passing first makes a later run read its own per-instance values: after a run of
                // 10, the next starts at entry 10.
                item.Placement = new Placement(
                    default, Mirroring.Flips(run[0]), ShaderFeatures.Instanced, list.Palette.Take(run.Length), first, run.Length);
                list.Add(item, sortOrder: 0);
            }

            first += run.Length;
        }
    }

    /// <summary>As many instances as one draw can take; mirrored ones cannot share a draw with the others.</summary>
    private ReadOnlySpan<Matrix4x4> RunFrom(int first)
    {
        var rest = CollectionsMarshal.AsSpan(matrices)[first..];
        // Starting at 1 means that every run moves Submit's loop on.
        var length = 1;
        while (length < Math.Min(rest.Length, Drawing.InstancesPerDraw) && Mirroring.Flips(rest[length]) == Mirroring.Flips(rest[0]))
        {
            length++;
        }

        return rest[..length];
    }
}
