namespace Fight.Component;

/// <summary>The base of the cells of a <see cref="GridList"/>, which pass drags on to their list.</summary>
[NoPatchSlots]
public class GridCell : ScrollDragger
{
    protected GridVO? data;

    public int index => data?.index ?? 0;

    public virtual void setData(GridVO? _data) { }
}
