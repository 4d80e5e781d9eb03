namespace Purrlieu.Engine;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

public enum TouchStage
{
    Began,
    Moved,
    Resting,
    Ended,
    Cancelled,
}

/// <summary>One finger on the screen during this frame, in pixels from the bottom left.</summary>
public readonly record struct Touch(int Finger, TouchStage Stage, Vector2 Position, Vector2 Delta = default)
{
    public bool IsOver => Stage is TouchStage.Ended or TouchStage.Cancelled;
}
