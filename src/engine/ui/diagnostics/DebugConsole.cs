using System.Collections.Concurrent;
using System.Globalization;

namespace Purrlieu.Engine.UI;

/// <summary>A frame-rate counter that opens, when clicked, onto the log and the facts of the device and the process.</summary>
public sealed class DebugConsole : Component
{
    private const int LinesKept = 500;
    private const int LinesShown = 26;
    private const int LongestLine = 120;
    private const int Margin = 16;
    private const float RefreshSeconds = 0.5f;

    private static readonly Vector2 TabSize = new(136, 56);
    private static readonly Color Backdrop = new(0.16f, 0.12f, 0.11f, 0.94f);
    private static readonly Color TabColor = Color.FromRgb(0x5B4034);

    private readonly ConcurrentQueue<string> lines = new();
    private SceneObject? view;
    private SceneObject pages = null!;
    private Label counter = null!;
    private Label body = null!;
    private Func<string>? page;
    private float linesBack;
    private (float Time, int Frame) lastSample;

    public bool IsShown { get; set; }

    protected override void OnEnabled()
    {
        Log.Written += Record;
        lastSample = (Clock.RealTime, Clock.Frame);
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

        var elapsed = Clock.RealTime - lastSample.Time;
        if (view == null || elapsed < RefreshSeconds)
            return;

        counter.Text = string.Create(CultureInfo.InvariantCulture, $"{(Clock.Frame - lastSample.Frame) / elapsed:0.0} FPS");
        lastSample = (Clock.RealTime, Clock.Frame);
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
        Heap: {GC.GetTotalMemory(false) >> 20} MB, {GC.CollectionCount(0)} collections
        Process: {Environment.WorkingSet >> 20} MB
        """);

    private string LogPage() => string.Join('\n', lines.SkipLast((int)linesBack).TakeLast(LinesShown));

    private void Record(LogEntry entry)
    {
        foreach (var line in $"{entry.Severity}: {entry.Text}".TrimEnd().Split('\n'))
        {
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

        counter = AddTab(view, 0, "FPS", () => Show(page == null ? LogPage : null));
        AddTab(pages, 1, "Log", () => Show(LogPage));
        AddTab(pages, 2, "Device", () => Show(DevicePage));
        AddTab(pages, 3, "Runtime", () => Show(RuntimePage));
        AddTab(pages, 4, "Hide", () => IsShown = false);
        Show(null);
    }

    private static Label AddTab(SceneObject parent, int place, string title, Action clicked)
    {
        var tab = DebugOverlay.AddBox(parent, Margin + place * (TabSize.X + Margin / 2), Margin, TabSize, TabColor).Node;
        tab.Name = title;
        PointerListener.Of(tab).Click = _ => clicked();
        var label = DebugOverlay.AddLabel(tab, Margin, Margin);
        label.Text = title;
        return label;
    }

    private void ScrollBack(float count)
    {
        linesBack = Math.Clamp(linesBack + count, 0, Math.Max(0, lines.Count - LinesShown));
        Show(page);
    }

    private void Show(Func<string>? wanted)
    {
        page = wanted;
        pages.Active = page != null;
        body.Text = page?.Invoke() ?? "";
    }

    private void RemoveView()
    {
        if (view != null)
            view.Destroy();
        view = null;
    }
}
