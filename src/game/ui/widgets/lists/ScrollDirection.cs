/// <summary>The axis along which a list scrolls.</summary>
public enum ScrollDirection
{
    HORIZONTAL = 0,
    VERTICAL = 1,
}

/// <summary>Where one step of a drag leads.</summary>
public enum DragDirection
{
    None = 0,
    Left = 1,
    Rgiht = 2,
    Up = 3,
    Down = 4,
}
