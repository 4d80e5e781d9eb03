namespace Purrlieu.Content;

/// <summary>A line of a source file, whose path is relative to the content folder.</summary>
public readonly record struct Place(string File, int Line = 1)
{
    public override string ToString() => $"{File}:{Line}";
}

/// <summary>A mistake in the content, which fails the build with its place.</summary>
public sealed class ContentException(Place place, string message) : Exception(message)
{
    public Place Place { get; } = place;
}
