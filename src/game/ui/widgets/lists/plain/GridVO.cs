namespace Fight.Component;

/// <summary>The base of the items of a <see cref="GridList"/>.</summary>
public class GridVO
{
    public int index;
}
