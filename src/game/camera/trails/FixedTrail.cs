namespace BriselLine;

/// <summary>A line of given points that scripts reveal step by step.</summary>
public class FixedTrail : BriselLine_Base
{
    public bool RefreshTag;
    public List<LinePoint>? Points = [];

    /// <summary>The points are shown up to the first whose index is this or more.</summary>
    public int ShowIndex;
    public int MaxIndex;

    public void refreshPoint()
    {
        if (Points == null || ShowIndex == 0)
            return;

        var shown = Points.TakeWhile(point => point.Index < ShowIndex).ToList();
        reset(shown.Count);
        shown.ForEach(point => AddPoint(new PCTrailPoint(), point.pos));
        refreshLine();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowIndex = 0;
    }

    [Stored]
    public struct LinePoint
    {
        public int Index;
        public Vector3 pos;
    }
}
