namespace Fight.Component;

/// <summary>How a <see cref="GridList"/> is laid out.</summary>
[Stored]
public class GridListControl
{
    public float CellH, CellW;

    /// <summary>Cells to a line.</summary>
    public int MultiLine = 1;

    public Arrangement gridDirecteion = Arrangement.Vertical;
    public UseScrollerBarType UScrollerBarType = UseScrollerBarType.AUTO;

    /// <summary>The list makes and removes its scroll bars itself.</summary>
    public bool autoScrollerBar;

    public enum UseScrollerBarType
    {
        NONE,
        ONLY_VERTICAL,
        ONLY_HORIZONTAL,
        BOTH,

        /// <summary>One for each axis along which the list moves.</summary>
        AUTO,
    }
}
