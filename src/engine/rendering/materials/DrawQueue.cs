namespace Purrlieu.Engine.Rendering;

/// <summary>Landmarks in the order of drawing: a lower queue is drawn first.</summary>
public static class DrawQueue
{
    public const int Opaque = 2000;

    /// <summary>Up to here things are drawn nearest first, before the sky; past it farthest first, after the sky.</summary>
    public const int LastOpaque = 2500;

    public const int Transparent = 3000;
}
