namespace Purrlieu.Journeys;

/// <summary>All that a game process needs to know, handed to it as JSON.</summary>
internal sealed record GamePlan(
    string Folder, string Player, int Run, string Pack, int Port, string? Scene, Dictionary<string, string> Settings, PackedSteps[] Steps)
{
    /// <summary>The path of one of this run's reports.</summary>
    public string Report(string extension) => Path.Combine(Folder, $"{Run}-{Player}.{extension}");
}
