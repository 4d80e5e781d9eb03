using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Purrlieu.Desktop;

/// <summary>Starts another of the solution's programs, from the same build configuration and on the same runtime.</summary>
public static class SiblingProgram
{
    private static readonly string Dotnet = Path.GetFullPath(
        Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "../../..", OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet"));

    public static string FolderOf(string project) =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../..", project, new DirectoryInfo(AppContext.BaseDirectory).Name));

    /// <summary>This very program, on the same console.</summary>
    public static ProcessStartInfo Relaunch(string[] arguments) => new(Dotnet, [Environment.GetCommandLineArgs()[0], .. arguments]);

    /// <summary>The command, with all three standard streams redirected.</summary>
    public static ProcessStartInfo Command(string project, params IEnumerable<string> arguments) =>
        new(Dotnet, [Path.Combine(FolderOf(project), project + ".dll"), .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
}
