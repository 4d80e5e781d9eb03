namespace Purrlieu.Sandbox;

/// <summary>The latest private lines that a role said or was told, oldest first.</summary>
public sealed class PrivateTalk
{
    public List<PrivateLine> Lines { get; set; } = [];
}

/// <summary>One private line, between two role ids, at a time in Unix seconds.</summary>
public sealed record PrivateLine(long From, long To, string Text, long Time);
