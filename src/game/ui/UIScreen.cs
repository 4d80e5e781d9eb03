/// <summary>Adapts the UI to the screen's shape, and measures the screen in UI units.</summary>
public class UIScreen
{
    public const float SCREEN_MANUAL_WIDTH = 1334;
    public const float SCREEN_MANUAL_HEIGHT = 750;
    public const float PICTURE_TRUE_HEIGHT = 756;

    private static UIScreen? m_instance;

    public static UIScreen Instance => m_instance ??= new();

    public float GetChangeScale() => 1; // TODO(ui)

    public int getScreenW() => (int)SCREEN_MANUAL_WIDTH; // TODO(ui)

    public int getScreenH() => (int)SCREEN_MANUAL_HEIGHT; // TODO(ui)
}
