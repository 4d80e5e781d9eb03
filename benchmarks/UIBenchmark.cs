/*
 * Measures the interface on a grid of 500 cells, each with a sprite and a label. Run counts draws
 * and allocated bytes with drawing on, then turns drawing off for the three timings, so that order
 * must stay. All of them work on the same widgets from Populate.
 */
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;

namespace Purrlieu.Benchmarks;

/// <summary>What a screen of 1,000 sprites and labels takes while still, with one moving, and when all are built again.</summary>
public sealed class UIBenchmark : Benchmark
{
    private const int Cells = 500, PerRow = 25;

    public override string Name => "ui";

    public override void Run(Figures figures)
    {
        Display.Open(DisplayMode.Offscreen);
        var widgets = Populate();
        // Lets the new widgets go through one frame before anything is counted.
        Frame();
        var drawsBefore = GraphicsDevice.DrawCount;
        widgets[0].Node.Root.GetBelow<Camera>()!.Render();
        figures["draws"] = GraphicsDevice.DrawCount - drawsBefore;
        figures["bytes_per_frame"] = AllocatedBytes(Frame, calls: 20);

        // The times leave out the rasteriser, which has the same to do in every case.
        Display.SkipsDrawing = true;
        var step = Vector3.UnitX;
        figures["still_us"] = Nanoseconds(Frame) / 1000;
        figures["one_moved_us"] = Nanoseconds(() =>
        {
            // The label of the first cell moves one unit back and forth, so it changes in each
            // call without drifting away.
            widgets[1].Node.LocalPosition += step = -step;
            Frame();
        }) / 1000;
        figures["rebuild_us"] = Nanoseconds(() =>
        {
            widgets.ForEach(static widget => widget.MarkChanged());
            Frame();
        }) / 1000;
        figures["one_moved_ratio"] = figures["one_moved_us"] / figures["rebuild_us"];
        Display.Close();
    }

    private static void Frame() => Loop.RunFrame();

    private static List<Widget> Populate()
    {
        var atlas = new Atlas();
        atlas.Add("cell", new AtlasPage(64, 64, new Texture(64, 64).EncodePng()), new Rect(0, 0, 64, 64), new Vector4(8));

        var root = new SceneObject("UIRoot") { Layer = Layers.UI };
        root.Add<ScreenRoot>();
        root.Add<Panel>();
        root.AddChild("Camera").Add(new Camera { Orthographic = true, HalfHeight = 1, Near = -10, Far = 10, Clear = ClearMode.Color })
            .Node.Add<PointerCamera>();

        List<Widget> widgets = [];
        for (var i = 0; i < Cells; i++)
        {
            var cell = root.AddChild("cell");
            // Columns run from -624 to 624 and the 20 rows from -342 to 342, so the grid is
            // centred. Cells of 50 by 34 leave gaps of 2. A change to Cells or PerRow needs new
            // offsets.
            cell.LocalPosition = new Vector3(i % PerRow * 52 - 624, i / PerRow * 36 - 342, 0);
            widgets.Add(cell.Add(new Sprite { Atlas = atlas, Image = "cell", Size = new(50, 34) }));
            widgets.Add(cell.AddChild("count").Add(new Label { Text = $"x{i}", Size = new(50, 34) }));
            if (i % 5 == 0)
                cell.Add<Button>();
        }

        return widgets;
    }
}
