namespace Purrlieu.Engine;

/// <summary>A reason why the app cannot start, worded as one line for the player.</summary>
public sealed class StartFailure(string message) : Exception(message.ReplaceLineEndings(" "));
