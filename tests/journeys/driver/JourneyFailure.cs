namespace Purrlieu.Journeys;

/// <summary>Something that the player in a journey should have seen or been able to do, and did not.</summary>
public sealed class JourneyFailure(string message) : Exception(message);
