/*
 * Records the log from the moment it is enabled and, while IsShown is true, draws a frame rate
 * counter with pages of diagnostics behind it. OnUpdate builds or removes the view to match
 * IsShown, so a click on Hide takes effect at the next update. A page is a function that returns
 * text: the tabs hand one to Show, which keeps it, and OnUpdate runs it again at each refresh. The
 * labels are usable only while view is set.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.UI;

/// <summary>
/// A counter of the frame rate and the memory held, which opens, when clicked, onto the log, the facts of the device and
/// the process, and what the memory holds.
/// </summary>
public sealed class DebugConsole : Component
{
    /// <summary>
    /// Counts queued pieces after splitting, not log entries, so one long entry can use up many.
    /// </summary>
    private const int LinesKept = 500;
    private const int LinesShown = 26;
    private const int LongestLine = 120;
    private const int Margin = 16;
    private const float RefreshSeconds = 0.5f;

    private const int LargestShown = 6;

    private static readonly Vector2 TabSize = new(136, 56);
    private static readonly Vector2 CounterSize = new(280, 56);
    private static readonly Color Backdrop = new(0.16f, 0.12f, 0.11f, 0.94f);
    private static readonly Color TabColor = Color.FromRgb(0x5B4034);

    private readonly ConcurrentQueue<string> lines = new();
    private SceneObject? view;
    private SceneObject pages = null!;
    private Label counter = null!;
    private Label body = null!;
    private Func<string>? page;
    /// <summary>
    /// How many of the newest lines are skipped; fractional, so that slow drags add up to whole
    /// lines.
    /// </summary>
    private float linesBack;
    private (float Time, int Frame) lastSample;
    private float longestFrame, previousFrame;
    private (float Mean, float Longest) frameTimes;

    public bool IsShown { get; set; }

    protected override void OnEnabled()
    {
        // Listens even while hidden, so the log page has earlier entries when it is opened.
        Log.Written += Record;
        lastSample = (Clock.RealTime, Clock.Frame);
        previousFrame = Clock.RealTime;
    }

    protected override void OnDisabled()
    {
        Log.Written -= Record;
        RemoveView();
    }

    protected override void OnUpdate()
    {
        if (!IsShown)
            RemoveView();
        else if (view == null)
            BuildView();

        longestFrame = Math.Max(longestFrame, Clock.RealTime - previousFrame);
        previousFrame = Clock.RealTime;
        var elapsed = Clock.RealTime - lastSample.Time;
        // BuildView leaves view null while there is no UI, and the labels used below would then be
        // missing; the next update tries again.
        if (view == null || elapsed < RefreshSeconds)
            return;

        var frames = Clock.Frame - lastSample.Frame;
        // 30 frames in 0.5 s read 60.0 FPS; the shift by 20 divides the bytes by 1,048,576 and
        // drops the fraction.
        counter.Text = string.Create(
            CultureInfo.InvariantCulture, $"{frames / elapsed:0.0} FPS · {Environment.WorkingSet >> 20} MB");
        frameTimes = (elapsed * 1000 / Math.Max(frames, 1), longestFrame * 1000);
        (lastSample, longestFrame) = ((Clock.RealTime, Clock.Frame), 0);
        Show(page);
    }

    private static string DevicePage() => $"""
        Device: {Device.Name} ({Device.Model})
        System: {Device.OperatingSystem}
        Processors: {Device.ProcessorCount}
        Memory: {Device.MemoryMB} MB
        Graphics: {Device.GraphicsApi} {Device.GraphicsName}
        Picture: {Display.Width} × {Display.Height}
        Language: {Device.Language.EnglishName}
        """;

    private static string RuntimePage() => string.Create(CultureInfo.InvariantCulture, $"""
        Version: {App.Name} {App.Version}, .NET {Environment.Version}
        Running for: {Clock.RealTime:0} s, {Clock.Frame} frames
        Time scale: {Clock.Scale}
        """);

    /// <summary>
    /// The heap figures date from the last garbage collection, so they can stand still between
    /// refreshes. The native line reads "unknown here" when NativeHeap gives null, since the
    /// pattern then does not match.
    /// </summary>
    private string MemoryPage()
    {
        var heap = GC.GetGCMemoryInfo();
        static string Listed(IEnumerable<(string Name, long Bytes)> items) => string.Join(", ", items.Select(
            item => string.Create(CultureInfo.InvariantCulture, $"{Path.GetFileName(item.Name)} {Megabytes(item.Bytes)}")));
        return string.Create(CultureInfo.InvariantCulture, $"""
            Frames: {frameTimes.Mean:0.0} ms on average, {frameTimes.Longest:0.0} ms the longest, over {RefreshSeconds} s
            Process: {Megabytes(Environment.WorkingSet)} resident
            Managed heap: {Megabytes(heap.HeapSizeBytes - heap.FragmentedBytes)} in use of {Megabytes(heap.TotalCommittedBytes)} taken, at the last collection
            Collections: {GC.CollectionCount(0)}, {GC.CollectionCount(1)} and {GC.CollectionCount(2)} by generation
            Native heap: {(MemoryReturn.NativeHeap() is var (inUse, taken) ? $"{Megabytes(inUse)} in use of {Megabytes(taken)} taken" : "unknown here")}
            Textures on the card: {Megabytes(GraphicsMemory.TextureBytes)} in {GraphicsMemory.TextureCount}
            Largest: {Listed(GraphicsMemory.LargestTextures(LargestShown))}
            Meshes on the card: {Megabytes(GraphicsMemory.GeometryBytes)} in {GraphicsMemory.GeometryCount}
            Largest: {Listed(GraphicsMemory.LargestGeometries(LargestShown))}
            """);
    }

    private static string Megabytes(long bytes) => string.Create(CultureInfo.InvariantCulture, $"{bytes / (1024.0 * 1024):0.0} MB");

    private string LogPage() => string.Join('\n', lines.SkipLast((int)linesBack).TakeLast(LinesShown));

    private void Record(LogEntry entry)
    {
        foreach (var line in $"{entry.Severity}: {entry.Text}".TrimEnd().Split('\n'))
        {
            // A line of 250 characters becomes pieces of 120, 120 and 10; an empty line yields no
            // piece and is dropped.
            foreach (var piece in line.Chunk(LongestLine))
                lines.Enqueue(new string(piece));
        }

        while (lines.Count > LinesKept)
            lines.TryDequeue(out _);
    }

    private void BuildView()
    {
        view = DebugOverlay.Create("DebugConsole");
        if (view == null)
            return;

        pages = DebugOverlay.AddBox(view, 0, 0, ScreenRoot.ScreenSize, Backdrop).Node;
        PointerListener.Of(pages).Scroll = (_, notches) => ScrollBack(notches * 3);
        PointerListener.Of(pages).Drag = (_, delta) => ScrollBack(-delta.Y / Label.BodySize);
        body = DebugOverlay.AddLabel(pages, Margin, TabSize.Y + 2 * Margin);
        body.FontSize = 18;
        body.Size = new Vector2(ScreenRoot.ScreenSize.X - 2 * Margin, 0);

        // The counter hangs from view rather than pages, so it stays when the pages close;
        // clicking it opens the log, or closes whichever page is open.
        counter = AddTab(view, Margin, CounterSize, "FPS", () => Show(page == null ? LogPage : null));
        // Starts one step early, at 176, as each tab first adds 136 + 8: the tabs stand at 320,
        // 464, 608, 752 and 896.
        var left = 2 * Margin + CounterSize.X - TabSize.X;
        AddTab(pages, left += TabSize.X + Margin / 2, TabSize, "Log", () => Show(LogPage));
        AddTab(pages, left += TabSize.X + Margin / 2, TabSize, "Device", () => Show(DevicePage));
        AddTab(pages, left += TabSize.X + Margin / 2, TabSize, "Runtime", () => Show(RuntimePage));
        AddTab(pages, left += TabSize.X + Margin / 2, TabSize, "Memory", () => Show(MemoryPage));
        AddTab(pages, left + TabSize.X + Margin / 2, TabSize, "Hide", () => IsShown = false);
        Show(null);
    }

    private static Label AddTab(SceneObject parent, float left, Vector2 size, string title, Action clicked)
    {
        var tab = DebugOverlay.AddBox(parent, left, Margin, size, TabColor).Node;
        tab.Name = title;
        PointerListener.Of(tab).Click = _ => clicked();
        var label = DebugOverlay.AddLabel(tab, Margin, Margin);
        label.Text = title;
        return label;
    }

    private void ScrollBack(float count)
    {
        // Stops where the oldest 26 lines fill the page: 500 lines allow 474 back, and fewer than
        // 26 allow none.
        linesBack = Math.Clamp(linesBack + count, 0, Math.Max(0, lines.Count - LinesShown));
        Show(page);
    }

    private void Show(Func<string>? wanted)
    {
        page = wanted;
        pages.Active = page != null;
        body.Text = page?.Invoke() ?? "";
    }

    /// <summary>
    /// OnUpdate calls this on each hidden frame, so a missing view is normal. Clearing the field
    /// stops the refresh from touching destroyed labels and lets BuildView run again.
    /// </summary>
    private void RemoveView()
    {
        if (view != null)
            view.Destroy();
        view = null;
    }
}
