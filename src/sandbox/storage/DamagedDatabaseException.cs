namespace Purrlieu.Sandbox;

/// <summary>The sandbox's database cannot be read whole. Its message is the one line that tells the player what to do.</summary>
public sealed class DamagedDatabaseException(string path, string detail) : IOException(
    $"The sandbox's database {path} is damaged ({detail.ReplaceLineEndings(" ")}). Move it away or delete it, and the sandbox starts "
    + "with an empty one: the accounts and roles in it are lost.")
{
    public const int ExitCode = 1;
}
