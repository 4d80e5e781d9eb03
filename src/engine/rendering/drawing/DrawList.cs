using System.Runtime.InteropServices;

namespace Purrlieu.Engine.Rendering;

/// <summary>Everything that one camera is about to draw, and the order to draw it in.</summary>
public sealed class DrawList
{
    // A sort key holds, from the top: the queue, what decides within the queue, and the item's index.
    private const int IndexBits = 20;
    private const int RankBits = 30;
    private const int DistanceBits = 20;
    private const int MaxQueue = (1 << 14) - 1;
    private const int MaxSortOrder = 511;
    private const uint Nearest = (1 << DistanceBits) - 1;

    /// <summary>
    /// The solid things that fade in the view go after all others, farthest first, and blend over what lies beyond them.
    /// </summary>
    internal const int FadedQueue = MaxQueue - 1;

    /// <summary>
    /// What blends and fades with a solid thing, as the words on a signboard in the camera's way, goes after the faded solid
    /// things, over their nearest surfaces, so that the words on the far side of the board never show through it mirrored.
    /// </summary>
    private const int FadedOverQueue = MaxQueue;

    private static int pictures;

    private readonly List<DrawItem> items = [];
    private readonly List<ulong> keys = [];
    private readonly Dictionary<InstanceKey, int> openBatches = [];
    private readonly List<InstanceBatch> batches = [];
    private int batchCount;
    private Viewpoint view;
    private ClearView? clearView;
    private bool hasCasters;
    private bool hasReceivers;

    internal DrawList()
    {
    }

    internal ref readonly Viewpoint View => ref view;

    /// <summary>The camera that it gathers for.</summary>
    internal Camera? Camera { get; private set; }
    internal MatrixPalette Palette { get; } = new();
    internal SunShadows Shadows { get; } = new();

    /// <summary>The point and spot lights in view, known from the start so that renderers can choose what to join.</summary>
    internal LocalLights Lights { get; } = new();

    /// <summary>Whether any draw casts a shadow, and any that the camera sees would show one.</summary>
    internal bool NeedsShadows => hasCasters && hasReceivers;

    internal int Count => keys.Count;

    /// <summary>Tells one picture from every other, in any list: whatever was worked out for this number still holds.</summary>
    internal int Picture { get; private set; }

    /// <summary>The draws in order, once they are sorted.</summary>
    internal ref readonly DrawItem this[int place] => ref CollectionsMarshal.AsSpan(items)[(int)(keys[place] & (1 << IndexBits) - 1)];

    /// <summary>
    /// Adds a draw that is never culled. Draws added to one queue keep their order, and follow the renderers of that queue; a
    /// faded one that blends follows every faded solid draw.
    /// </summary>
    /// <param name="values">Not copied: it must stay as it is until the camera has drawn.</param>
    /// <param name="faded">The share of its colour left out, as of a thing that stands in the camera's way.</param>
    public void Add(Geometry geometry, Material material, in Matrix4x4 localToWorld, int queue, ShaderValues? values = null, float faded = 0f)
    {
        var item = new DrawItem { Geometry = geometry, Material = material, Values = values, Reach = Reach.Camera, Faded = faded };
        (item.Placement, item.Box) = (new Placement(localToWorld), Box.Empty);
        Append(item, faded <= 0 ? queue : queue <= DrawQueue.LastOpaque ? FadedQueue : FadedOverQueue, TransparentRank(0, Nearest));
    }

    internal void Begin(Camera camera, Light? sun)
    {
        Clear();
        (view, Camera, clearView) = (new Viewpoint(camera), camera, ClearView.Of(camera));
        Shadows.Fit(camera, view, sun);
        Lights.Gather(view, FrameValues.NightUnder(sun));
    }

    internal void Clear()
    {
        items.Clear();
        keys.Clear();
        Palette.Clear();
        openBatches.Clear();
        batchCount = 0;
        hasCasters = hasReceivers = false;
        (Camera, clearView) = (null, null);
        Picture = ++pictures;
    }

    internal Reach ReachOf(in Box box, bool castsShadows) => box.IsEmpty
        ? Reach.None
        : (view.Frustum.Touches(box) ? Reach.Camera : Reach.None) | (castsShadows ? Shadows.ReachOf(box) : Reach.None);

    /// <summary>Adds a draw for each of a renderer's materials; those past the last slot draw that slot again.</summary>
    internal void AddSlots(Renderer renderer, Geometry geometry, in Box box, Reach reach, in Placement placement)
    {
        var materials = renderer.Materials;
        for (var i = 0; i < materials.Length && geometry.SlotCount > 0; i++)
        {
            if (materials[i] is { IsDestroyed: false } material)
                Add(ItemOf(renderer, i, material, geometry, box, reach, placement), renderer.SortOrder);
        }
    }

    /// <summary>
    /// Adds a draw for each of a skinned renderer's materials. Solid ones join the draws of other renderers with the same mesh,
    /// material and values as instances of one draw, with their own bones and values and each culled by its own box.
    /// </summary>
    /// <param name="instance">Where in the palette its bones, its values for the shader, and its blend weights start, and how
    /// many weights there are; see vertex.glsl.</param>
    /// <param name="feature">Skinned, and morphed if the mesh has blend shapes.</param>
    /// <param name="coarse">Whether to draw each slot's coarse triangles, if the mesh has them, in place of its own.</param>
    internal void AddSkinned(Renderer renderer, Geometry geometry, in Box box, Reach reach, Vector4 instance, ShaderFeatures feature,
        bool isMirrored, bool coarse = false)
    {
        var shift = coarse && geometry is Mesh { CoarseSlotsFrom: > 0 and var from } ? from : 0;
        var materials = renderer.Materials;
        var placement = new Placement(default, isMirrored, feature);
        for (var i = 0; i < materials.Length && geometry.SlotCount > 0; i++)
        {
            if (materials[i] is not { IsDestroyed: false } material)
                continue;

            var item = ItemOf(renderer, i, material, geometry, box, reach, placement);
            if (shift > 0 && item.Slot < shift)
                item.Slot += shift;
            if (material.Queue > DrawQueue.LastOpaque)
            {
                item.Placement = placement with { PalettePlace = Palette.Add([instance]) };
                Add(item, renderer.SortOrder);
                continue;
            }

            var key = new InstanceKey(geometry, item.Slot, material, item.Values, item.Layer, item.ReceivesShadows, isMirrored, item.Faded, item.KeptWhole);
            if (openBatches.TryGetValue(key, out var open) && Join(open, item, instance))
                continue;

            if (batchCount == batches.Count)
                batches.Add(new InstanceBatch());
            batches[batchCount].Begin(items.Count, instance, reach);
            openBatches[key] = batchCount++;
            Add(item, renderer.SortOrder);
        }
    }

    internal void Add(in DrawItem item, int sortOrder)
    {
        var (material, distance) = (item.Material, view.DistanceTo(item.Box.Center));
        NoticeShadows(item);
        var (queue, isSolid) = (material.Queue, material.Queue <= DrawQueue.LastOpaque);
        var rank = isSolid && item.Faded <= 0 ? OpaqueRank(item, distance) : TransparentRank(sortOrder, FarthestFirst(distance));
        Append(item, isSolid && item.Faded > 0 ? FadedQueue : queue, rank);
    }

    internal void AddLast(in DrawItem item) => Append(item, MaxQueue, (1 << RankBits) - 1);

    internal void Sort()
    {
        for (var i = 0; i < batchCount; i++)
            batches[i].Place(ref CollectionsMarshal.AsSpan(items)[batches[i].Item], Palette);

        CollectionsMarshal.AsSpan(keys).Sort();
    }

    internal int QueueAt(int place) => (int)(keys[place] >> IndexBits + RankBits);

    // Roughly front to back, which spares hidden pixels; within a band, by shader and material, which spares switching.
    private static uint OpaqueRank(in DrawItem item, float distance) =>
        (uint)(BitOperations.Log2((uint)Math.Clamp(distance / 4, 1, 1 << 15)) << 26
            | (item.Material.Shader.Id & 0x3FF) << 16 | item.Material.Id & 0xFFFF);

    private static uint TransparentRank(int sortOrder, uint distance) =>
        (uint)(Math.Clamp(sortOrder, -MaxSortOrder, MaxSortOrder) + MaxSortOrder) << DistanceBits | distance;

    /// <summary>The top bits of a float, arranged so that they fall as it rises.</summary>
    private static uint FarthestFirst(float distance)
    {
        var bits = BitConverter.SingleToUInt32Bits(distance);
        return (float.IsNegative(distance) ? bits : ~bits & int.MaxValue) >> 32 - DistanceBits;
    }

    private DrawItem ItemOf(
        Renderer renderer, int slot, Material material, Geometry geometry, in Box box, Reach reach, in Placement placement) => new()
        {
            Geometry = geometry,
            Slot = Math.Min(slot, (geometry is Mesh { CoarseSlotsFrom: > 0 and var coarse } ? coarse : geometry.SlotCount) - 1),
            Material = material,
            Values = renderer.BlockOf(slot),
            Placement = placement,
            Box = box,
            Reach = reach,
            Layer = renderer.Node.Layer,
            ReceivesShadows = renderer.ReceivesShadows,
            Faded = renderer.FadedIn(Camera),
            KeptWhole = clearView?.KeepsWhole(renderer) == true,
        };

    /// <summary>Makes an instance of a batch's draw, unless a light that reaches the one would be missed by the others.</summary>
    private bool Join(int batch, in DrawItem item, Vector4 instance)
    {
        ref var shared = ref CollectionsMarshal.AsSpan(items)[batches[batch].Item];
        var box = shared.Box.With(item.Box);
        if (!Lights.AllFit(box, item.Layer))
            return false;

        (shared.Box, shared.Reach) = (box, shared.Reach | item.Reach);
        batches[batch].Add(instance, item.Reach);
        NoticeShadows(item);
        return true;
    }

    private void NoticeShadows(in DrawItem item)
    {
        var shader = item.Material.Shader;
        hasCasters |= item.Reach > Reach.Camera && shader.Passes[0].State.Shadow != ShadowMode.Off;
        hasReceivers |= item.ReceivesShadows && (item.Reach & Reach.Camera) != 0 && shader.ShowsShadows;
    }

    private void Append(in DrawItem item, int queue, uint rank)
    {
        keys.Add(((ulong)Math.Clamp(queue, 0, MaxQueue) << RankBits | rank) << IndexBits | (uint)items.Count);
        items.Add(item);
    }

    private readonly record struct InstanceKey(
        Geometry Geometry, int Slot, Material Material, ShaderValues? Values, int Layer, bool ReceivesShadows, bool IsMirrored, float Faded,
        bool KeptWhole);

    /// <summary>The instances of one skinned draw, and the pictures that each of them reaches.</summary>
    private sealed class InstanceBatch
    {
        private readonly List<(Vector4 Row, Reach Reach)> instances = [];

        public int Item { get; private set; }

        public void Begin(int item, Vector4 row, Reach reach)
        {
            Item = item;
            instances.Clear();
            instances.Add((row, reach));
        }

        public void Add(Vector4 row, Reach reach) => instances.Add((row, reach));

        /// <summary>Writes the rows of the instances that each picture shows; a shadow map that shows those of the camera uses theirs.</summary>
        public void Place(ref DrawItem item, MatrixPalette palette)
        {
            var seen = Write(palette, Reach.Camera);
            item.Placement = item.Placement with { PalettePlace = seen.Place, Instances = seen.Count };
            item.NearShadowInstances = Write(palette, Reach.NearShadow);
            item.FarShadowInstances = Write(palette, Reach.FarShadow);
        }

        private (int Place, int Count) Write(MatrixPalette palette, Reach picture)
        {
            var (count, likeCamera) = (0, picture != Reach.Camera);
            foreach (var (_, reach) in CollectionsMarshal.AsSpan(instances))
            {
                count += (reach & picture) != 0 ? 1 : 0;
                likeCamera &= (reach & picture) != 0 == ((reach & Reach.Camera) != 0);
            }

            if (count == 0 || likeCamera)
                return default;

            var rows = palette.Rows(count, out var place);
            count = 0;
            foreach (var (row, reach) in CollectionsMarshal.AsSpan(instances))
            {
                if ((reach & picture) != 0)
                    rows[count++] = row;
            }

            return (place, count);
        }
    }
}
