using System.ComponentModel;
using System.Diagnostics;

namespace Purrlieu.Desktop;

/// <summary>Opens web addresses in the user's browser.</summary>
internal static class Browser
{
    public static void Open(string address)
    {
        // Addresses may come from a server, and the system would as readily open a file or run a program.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Not a web address, so not opened: {address}");
            App.TellNotOpened();
            return;
        }

        try
        {
            Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception e)
        {
            Log.Warning($"No browser opened {address}: {e.Message}");
            App.TellNotOpened();
        }
    }
}
