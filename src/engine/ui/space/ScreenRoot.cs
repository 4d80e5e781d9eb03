namespace Purrlieu.Engine.UI;

/// <summary>Scales its node so that the whole design fits a screen that is two world units high.</summary>
public class ScreenRoot : Component
{
    public const int DesignWidth = 1334;
    public const int DesignHeight = 750;

    private static readonly List<ScreenRoot> Live = [];

    private int manualHeight = DesignHeight;

    public static ScreenRoot? Main => Live.Count > 0 ? Live[0] : null;

    /// <summary>The size of the screen in UI units.</summary>
    public static Vector2 ScreenSize => new Vector2(Screen.Width, Screen.Height) * UnitsPerPixel;

    public static float UnitsPerPixel => (float)(Main?.ActiveHeight ?? HeightFor(DesignHeight)) / Math.Max(1, Screen.Height);

    /// <summary>How many UI units a notch takes from the screen's long side; a desktop has none.</summary>
    public static int CutOutHeight { get; set; }

    /// <summary>The least height of the screen in UI units.</summary>
    [Stored]
    public int ManualHeight
    {
        get => manualHeight;
        set
        {
            manualHeight = Math.Max(1, value);
            if (IsLive)
                Rescale();
        }
    }

    /// <summary>The height of the screen in UI units: the manual height, or more where the design's width would not fit.</summary>
    public int ActiveHeight => HeightFor(manualHeight);

    internal static void RescaleAll()
    {
        foreach (var root in Live)
            root.Rescale();
    }

    protected override void OnEnabled()
    {
        Live.Add(this);
        UILoop.Join();
        Rescale();
    }

    protected override void OnDisabled() => Live.Remove(this);

    private static int HeightFor(int least) => Math.Max(least, DesignWidth * Screen.Height / Math.Max(1, Screen.Width));

    private void Rescale()
    {
        var scale = new Vector3(2f / ActiveHeight);
        if (Node.LocalScale != scale)
            Node.LocalScale = scale;
    }
}
