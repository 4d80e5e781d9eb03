using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Purrlieu.Engine;

/// <summary>Facts about the machine. A figure that a desktop does not tell is 0.</summary>
public static class Device
{
    private const string IdKey = "engine.device-id";

    private static readonly string[] SoftwareRasterisers = ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render"];
    private static readonly CultureInfo SystemLanguage = CultureInfo.CurrentUICulture;

    static Device() => Loop.Resetting += () => (Language, ClockLead) = (SystemLanguage, TimeSpan.Zero);

    /// <summary>Random and kept per player folder: it identifies no hardware, and two windows count as two devices.</summary>
    public static string Id
    {
        get
        {
            if (!StoredSettings.Has(IdKey))
            {
                StoredSettings.SetText(IdKey, Guid.NewGuid().ToString("N"));
                StoredSettings.Flush();
            }
            return StoredSettings.GetText(IdKey);
        }
    }

    public static string Name => Environment.MachineName;
    public static string Model => $"{App.Platform} {RuntimeInformation.OSArchitecture}";
    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The user's language as it was at start, before the process turned to the invariant culture.</summary>
    public static CultureInfo Language { get; set; } = SystemLanguage;

    /// <summary>The date and time. Read it here rather than from the system, so that it keeps step when a test skips ahead.</summary>
    public static DateTime UtcNow => DateTime.UtcNow + ClockLead;

    /// <summary>How far a test has put the device's clock ahead of the system's.</summary>
    public static TimeSpan ClockLead { get; set; }

    public static int ProcessorCount => Environment.ProcessorCount;
    public static int ProcessorMHz => 0;
    public static int MemoryMB => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static string GraphicsApi => Display.HasGraphics ? "OpenGL" : "None";
    public static string GraphicsName => Display.DriverName;

    /// <summary>There is no graphics card, and the processor draws.</summary>
    public static bool DrawsInSoftware => SoftwareRasterisers.Any(name => GraphicsName.Contains(name, StringComparison.OrdinalIgnoreCase));

    public static int GraphicsMemoryMB => 0;

    public static bool HasNetwork => NetworkInterface.GetAllNetworkInterfaces().Any(n => n.OperationalStatus != OperationalStatus.Down);
}
