using System.Runtime.InteropServices;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.UI;

public partial class Panel
{
    /// <summary>The queues between two batches are free for meshes and particles.</summary>
    private const int QueuesPerBatch = 10;

    private static readonly List<long> SortKeys = [];

    // The live widgets in the order of the tree, and in the order in which they are drawn.
    private readonly List<Widget> collected = [];
    private readonly List<Widget> widgets = [];
    private readonly List<WidgetBatch> batches = [];
    private int batchCount, seenSiblings;
    private bool orderChanged = true, depthsChanged, isOnScreen;
    private MeshRenderer[]? backing;

    /// <summary>How many draws all live panels took in their last refresh.</summary>
    public static int DrawCount { get; private set; }

    /// <summary>The layer that cameras go by; under a screen root the default layer counts as the UI's.</summary>
    public int Layer => isOnScreen && Node.Layer == Layers.Default ? Layers.UI : Node.Layer;

    /// <summary>What every label's quads depend on, besides the label.</summary>
    internal static (int Glyphs, bool Mirrored) TextState { get; private set; }

    /// <summary>Brings every panel's vertices up to date now; otherwise that happens once a frame, before drawing.</summary>
    public static void RefreshAll()
    {
        // Refreshing can fill the glyph sheet and so outdate labels that were already done; one more round mends those.
        for (var round = 0; round == 0 || (round == 1 && TextState.Glyphs != GlyphSheet.Generation); round++)
        {
            TextState = (GlyphSheet.Generation, PointerCamera.IsMirrored);
            for (var i = 0; i < Live.Count; i++)
                Live[i].RefreshWidgets();
        }

        SortLive();
        NumberBatches();
    }

    internal static bool AnyIsSeenBy(Camera camera)
    {
        foreach (var panel in Live)
        {
            if (camera.Sees(panel.Layer))
                return true;
        }

        return false;
    }

    internal static void SubmitAll(Camera camera, DrawList list)
    {
        foreach (var panel in Live)
        {
            if (!camera.Sees(panel.Layer) || panel.FinalAlpha <= 0)
                continue;

            var clips = new ClipShapes(panel);
            var faded = panel.isOnScreen ? 0f : panel.FadedIn(camera);
            for (var i = 0; i < panel.batchCount; i++)
                panel.batches[i].Submit(list, clips, panel.isOnScreen, faded);
        }
    }

    /// <summary>The share of its colour that a panel in the world leaves out in a camera's view, as the thing it is written on does.</summary>
    internal float FadedIn(Camera? camera)
    {
        if (!FadesWithParent || Node.Parent is not { } parent)
            return 0f;

        backing ??= [.. parent.GetAllBelow<MeshRenderer>().Where(renderer => !renderer.Node.IsWithin(Node))];
        var most = 0f;
        foreach (var renderer in backing)
            most = MathF.Max(most, renderer.IsLive ? renderer.FadedIn(camera) : 0f);

        return most;
    }

    internal void MarkOrderChanged() => orderChanged = true;

    /// <summary>Only depths have changed, so the widgets are those of the last walk and need no walk of the tree.</summary>
    internal void MarkDepthsChanged() => depthsChanged = true;

    protected override void OnDestroyed() => batches.ForEach(static batch => batch.Release());

    // Insertion sort, since the order rarely changes from frame to frame.
    private static void SortLive()
    {
        for (var i = 1; i < Live.Count; i++)
        {
            for (var k = i; k > 0 && Compare(Live[k - 1], Live[k]) > 0; k--)
                (Live[k - 1], Live[k]) = (Live[k], Live[k - 1]);
        }
    }

    private static void NumberBatches()
    {
        var queue = DrawQueue.Transparent;
        DrawCount = 0;
        foreach (var panel in Live)
        {
            for (var i = 0; i < panel.batchCount; i++)
            {
                panel.batches[i].Queue = panel.isOnScreen ? queue += QueuesPerBatch : DrawQueue.Transparent + i;
                DrawCount += panel.batches[i].IsEmpty ? 0 : 1;
            }
        }
    }

    private void RefreshWidgets()
    {
        var isBatched = !orderChanged && seenSiblings == SceneObject.SiblingVersion;
        var isReordered = false;
        if (!isBatched)
            CollectWidgets();
        else if (depthsChanged)
            isReordered = SortWidgets();

        foreach (var widget in CollectionsMarshal.AsSpan(widgets))
            isBatched = widget.RefreshQuads(isBatched);
        if (!isBatched || (isReordered && !Reorder()))
            Batch();
    }

    /// <summary>
    /// Draws the quads of each batch in the widgets' new order without writing them again, provided that every widget
    /// still belongs to the batch that holds it, as <see cref="Batch"/> would group them; false otherwise.
    /// </summary>
    private bool Reorder()
    {
        var (batch, isOpen, isEmpty, material, source) = (-1, false, true, (Material?)null, (object?)null);
        foreach (var widget in widgets)
        {
            if (!isOpen || !WidgetBatch.Admits(isEmpty, material, source, widget))
                (batch, isOpen, isEmpty, material, source) = (batch + 1, true, true, null, null);
            if (widget.Quads.QuadCount > 0)
                (isEmpty, material, source) = (false, widget.Material, source ?? widget.TextureSource);
            if (batch >= batchCount || !widget.IsIn(batches[batch]))
                return false;
            if (widget.EndsBatch)
                isOpen = false;
        }

        if (batch + 1 != batchCount)
            return false;

        for (var i = 0; i < batchCount; i++)
            batches[i].BeginOrder();
        foreach (var widget in widgets)
            widget.TakeTurn();
        return true;
    }

    private void CollectWidgets()
    {
        (orderChanged, seenSiblings) = (false, SceneObject.SiblingVersion);
        collected.Clear();
        Collect(Node);
        SortWidgets();
    }

    /// <summary>Puts the widgets in the order of their depths, and then of the tree; true when that order has changed.</summary>
    private bool SortWidgets()
    {
        depthsChanged = false;
        SortKeys.Clear();
        for (var i = 0; i < collected.Count; i++)
            SortKeys.Add(((long)collected[i].Depth << 32) + i);

        var keys = CollectionsMarshal.AsSpan(SortKeys);
        keys.Sort();
        var changed = widgets.Count != collected.Count;
        CollectionsMarshal.SetCount(widgets, collected.Count);
        var sorted = CollectionsMarshal.AsSpan(widgets);
        for (var i = 0; i < keys.Length; i++)
        {
            var widget = collected[(int)keys[i]];
            changed |= !ReferenceEquals(sorted[i], widget);
            sorted[i] = widget;
        }

        return changed;
    }

    private void Collect(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is Widget { IsLive: true } widget)
                collected.Add(widget);
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.Active && EnabledOn<Panel>(child) is null)
                Collect(child);
        }
    }

    private void Batch()
    {
        batchCount = 0;
        WidgetBatch? open = null;
        foreach (var widget in widgets)
        {
            if (open == null || !open.Accepts(widget))
            {
                if (batchCount == batches.Count)
                    batches.Add(new WidgetBatch());
                open = batches[batchCount++];
                open.Clear();
            }

            widget.Join(this, open);
            if (widget.EndsBatch)
                open = null;
        }
    }
}
