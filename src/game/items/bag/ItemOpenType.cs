namespace Module;

/// <summary>What the bag was opened for.</summary>
public enum ItemOpenType
{
    NORMAL = 1,
    FEED_PET = 2,
}
