/// <summary>Adapts the UI to the screen's shape, and measures the screen in UI units.</summary>
public class UIScreen
{
    public const float SCREEN_MANUAL_WIDTH = 1334;
    public const float SCREEN_MANUAL_HEIGHT = 750;
    public const float PICTURE_TRUE_HEIGHT = 756;

    private const float defaultWHRate = SCREEN_MANUAL_WIDTH / SCREEN_MANUAL_HEIGHT;

    private static UIScreen? m_instance;

    private float changescale = 1;
    private ScreenRoot? root;
    private int m_screenWidth = ScreenRoot.DesignWidth;
    private int m_screenHeight = ScreenRoot.DesignHeight;

    public static UIScreen Instance => m_instance ??= new();

    public void adaptiveUI(ScreenRoot uiRoot)
    {
        root = uiRoot;
        adjustUIScale(uiRoot);
    }

    /// <summary>A wide screen keeps the design's height; a narrow one keeps its width and grows taller.</summary>
    public void adjustUIScale(ScreenRoot uiRoot)
    {
        float width = Screen.Width, height = Screen.Height;
        var screenWHRate = width / height;
        var isUseH = defaultWHRate <= screenWHRate;
        changescale = isUseH ? 1 : width / defaultWHRate / height;
        uiRoot.ManualHeight = (int)(SCREEN_MANUAL_HEIGHT / changescale);

        m_screenHeight = uiRoot.ActiveHeight;
        m_screenWidth = (int)MathF.Ceiling(m_screenHeight / height * width);
    }

    public int getScreenW() => m_screenWidth;

    public int getScreenH() => m_screenHeight;

    public float GetChangeScale() => changescale;

    /// <summary>UI units to a pixel.</summary>
    public float GetScale() => ManualHeightOf(root) / Screen.Height;

    public float GetCameraFov(float currentFOV) => ManualHeightOf(ScreenRoot.Main) / SCREEN_MANUAL_HEIGHT * currentFOV;

    private static float ManualHeightOf(ScreenRoot? uiRoot) => uiRoot == null ? SCREEN_MANUAL_HEIGHT : uiRoot.ManualHeight;
}
