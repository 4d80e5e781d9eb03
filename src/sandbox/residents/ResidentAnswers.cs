namespace Purrlieu.Sandbox;

/// <summary>
/// Some of what residents say back, found by type, so a feature adds its answers in its own folder. Each public method
/// that takes a <see cref="Resident"/> and a message from the server (<c>…_s2c</c>) answers that message, in a turn of
/// its own, whenever one reaches a resident.
/// </summary>
[Service]
public abstract class ResidentAnswers;
