namespace Purrlieu.Content;

/// <summary>What to build, and where to put it. Later source folders are laid over earlier ones.</summary>
public sealed record BuildOptions(IReadOnlyList<string> Sources, string Output)
{
    public static string DefaultCache => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Purrlieu.Content");

    public string? Cdn { get; init; }

    public string Cache { get; init; } = DefaultCache;

    /// <summary>The importers, recipes and checks to run; null for all that this tool has.</summary>
    public IReadOnlyList<Type>? Steps { get; init; }
}

/// <summary>How a build went.</summary>
public sealed record BuildReport(string Summary, List<string> Errors, List<(string Path, TimeSpan Time)> Built);
