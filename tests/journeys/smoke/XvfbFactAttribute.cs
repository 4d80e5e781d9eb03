namespace Purrlieu.Journeys;

/// <summary>A test that needs Xvfb and xdotool, and is skipped with that reason where they are missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        var missing = new[] { "Xvfb", "xdotool" }.Where(tool => !folders.Any(folder => File.Exists(Path.Combine(folder, tool)))).ToList();
        if (missing.Count > 0)
            Skip = $"Not installed: {string.Join(", ", missing)}.";
    }
}
