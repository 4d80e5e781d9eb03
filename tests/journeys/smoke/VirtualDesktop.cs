using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Purrlieu.Journeys;

/// <summary>An X display of its own, with a pointer and a keyboard worked by xdotool and a screen that can be read.</summary>
internal sealed class VirtualDesktop : IDisposable
{
    private const int ColourCountAt = 76;
    private const int ColourSize = 12;

    private readonly Process server;
    private readonly string screenFile;

    public VirtualDesktop(string folder, int width = 1600, int height = 1000)
    {
        (Width, Height) = (width, height);
        screenFile = Path.Combine(Directory.CreateDirectory(folder).FullName, "Xvfb_screen0");
        string[] options = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder, "-nolisten", "tcp", "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = ":" + (server.StandardOutput.ReadLine()
            ?? throw new JourneyFailure($"Xvfb did not start: {server.StandardError.ReadToEnd()}"));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public string Do(params object[] command)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", command.Select(word => $"{word}"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = Name },
        })!;
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>The screen, which Xvfb keeps in an XWD file: a header, a colour table, then the pixels.</summary>
    public SKBitmap Look()
    {
        var screen = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = screen.GetPixelSpan();
        var file = File.ReadAllBytes(screenFile).AsSpan();
        var start = BinaryPrimitives.ReadInt32BigEndian(file) + BinaryPrimitives.ReadInt32BigEndian(file[ColourCountAt..]) * ColourSize;
        file.Slice(start, pixels.Length).CopyTo(pixels);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return screen;
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it removes its socket.
        Signal(server, "TERM");
        server.WaitForExit();
        server.Dispose();
    }

    public static void Signal(Process process, string signal)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{signal} {process.Id}"]);
        kill.WaitForExit();
    }
}
