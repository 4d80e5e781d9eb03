/// <summary>The base of the plain grid list's items.</summary>
public class GridVO
{
    public int index;
}
