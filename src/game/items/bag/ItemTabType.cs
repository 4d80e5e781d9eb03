namespace Module;

/// <summary>The tabs of the bag.</summary>
public enum ItemTabType
{
    FOOD = 0,
    TOY = 1,
    UNHOLD = 2,
    CARRIER = 3,
    TROLLEY = 4,
}
