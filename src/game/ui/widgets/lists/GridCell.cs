/// <summary>The base of the plain grid list's cells.</summary>
public class GridCell : OskBehaviour
{
    public virtual void setData(GridVO? data) { } // TODO(ui)
}
