namespace Purrlieu.Engine.UI;

/// <summary>How a panel cuts off what lies outside its region.</summary>
public enum Clipping
{
    None,
    Hard,
    Soft,
}

/// <summary>Draws the widgets below it, down to the next panel, and may clip them and the panels below.</summary>
public partial class Panel : Element
{
    private static readonly List<Panel> Live = [];

    /// <summary>Absolute: it is compared with every other panel's, wherever that lies in the tree.</summary>
    [MainMember] public int Depth;

    public Clipping Clip;
    public Vector2 ClipCenter;
    public Vector2 ClipSize = new(300, 200);

    /// <summary>How many units a soft edge takes to fade.</summary>
    public Vector2 Softness = new(4, 4);

    /// <summary>
    /// Whether a panel in the world fades as the drawn things beside it, below its parent, fade from a camera's view, as the
    /// words on a board that stands in the camera's way fade with the board.
    /// </summary>
    public bool FadesWithParent;

    public bool Clips => Clip != Clipping.None;

    /// <summary>The clip region, or the screen's rectangle for a panel that does not clip.</summary>
    public override Rect Rect => Clips ? Rect.FromCenter(ClipCenter, ClipSize) : ScreenRect;

    public Vector2 ViewSize => Rect.Size;

    internal static Rect ScreenRect => Rect.FromCenter(Vector2.Zero, ScreenRoot.ScreenSize);

    /// <summary>Whether a world point gets through this panel's clipping and that of every panel above.</summary>
    public bool Shows(Vector3 worldPoint)
    {
        for (var panel = this; panel is not null; panel = panel.PanelAbove)
        {
            if (panel.Clips && !panel.Rect.Contains(new NodePlane(panel.Node).ToLocal(worldPoint)))
                return false;
        }

        return true;
    }

    /// <summary>Fills <paramref name="into"/> with the live panels that stand in the world rather than on a screen, as signs.</summary>
    public static void GatherInWorld(List<Panel> into)
    {
        into.Clear();
        foreach (var panel in Live)
        {
            if (!panel.isOnScreen)
                into.Add(panel);
        }
    }

    /// <summary>Negative when <paramref name="a"/> is drawn first.</summary>
    internal static int Compare(Panel a, Panel b) =>
        a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : UINodes.CompareTreeOrder(a.Node, b.Node);

    protected override void OnEnabled()
    {
        Live.Add(this);
        UILoop.Join();
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        Live.Remove(this);
        base.OnDisabled();
    }

    private protected override void TreeChanged()
    {
        base.TreeChanged();
        isOnScreen = Node.GetAbove<ScreenRoot>() != null;
        MarkOrderChanged();
        PanelAbove?.MarkOrderChanged();
    }
}
