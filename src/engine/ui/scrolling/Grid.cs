namespace Purrlieu.Engine.UI;

/// <summary>The way a grid fills a line before it begins the next.</summary>
public enum Arrangement
{
    Horizontal,
    Vertical,
}

/// <summary>Lays out its active children in cells, again whenever one comes or goes.</summary>
public class Grid : Component
{
    public Arrangement Arrangement;
    [MainMember] public Vector2 CellSize = new(100, 100);

    /// <summary>0 puts all children in one line.</summary>
    public int MaxPerLine;

    /// <summary>Which cell's position lies at the node's own: the top left one's, the middle of all, and so on.</summary>
    public Pivot Pivot = Pivot.TopLeft;

    private int arranged;

    /// <summary>Lays the children out now.</summary>
    public void Arrange()
    {
        (var count, arranged) = Census();
        if (count == 0)
            return;

        var perLine = MaxPerLine > 0 ? Math.Min(MaxPerLine, count) : count;
        var span = Oriented(perLine - 1, (count - 1) / perLine);
        var origin = span * new Vector2(Pivot.Fraction().X, 1 - Pivot.Fraction().Y);
        var index = 0;
        foreach (var child in Node.ChildSpan)
        {
            if (!child.Active)
                continue;
            child.LocalPosition = new Vector3(Oriented(index % perLine, index / perLine) - origin, child.LocalPosition.Z);
            index++;
        }
    }

    protected override void OnEnabled() => Arrange();

    protected override void OnStarted() => Arrange();

    protected override void OnLateUpdate()
    {
        if (Census().Signature != arranged)
            Arrange();
    }

    private Vector2 Oriented(int along, int line) =>
        CellSize * (Arrangement == Arrangement.Horizontal ? new Vector2(along, -line) : new Vector2(line, -along));

    private (int Count, int Signature) Census()
    {
        var (count, signature) = (0, 0);
        foreach (var child in Node.ChildSpan)
        {
            if (child.Active)
                (count, signature) = (count + 1, HashCode.Combine(signature, child.Id));
        }

        return (count, signature);
    }
}
