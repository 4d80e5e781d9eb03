/// <summary>Flashes a widget, a renderer or a light towards a colour for a while, and then restores its own.</summary>
public class QeTweenColor : OskBehaviour
{
    /// <summary>
    /// A light whose red, green and blue add up to no more than this is switched off.
    /// </summary>
    private const float DarkestLight = 0.01f;

    /// <summary>The colour of the flash.</summary>
    public Color from = Color.White;

    /// <summary>Seconds of the whole play, and of one flash.</summary>
    public float duration, interval;

    private Color backcolor;
    private bool mCached;
    private Widget? mWidget;
    private Material? mMat;
    private Light? mLight;
    /// <summary>
    /// Until start() is called, this makes the elapsed time infinite, so the first update disables
    /// the component instead of flashing.
    /// </summary>
    private float mStartTime = float.NegativeInfinity;

    public Color value
    {
        get
        {
            if (!mCached)
                Cache();
            return mWidget != null ? mWidget.Color : mMat != null ? mMat.Color : mLight != null ? mLight.Color : Color.Black;
        }
        set
        {
            if (!mCached)
                Cache();
            if (mWidget != null)
                mWidget.Color = value;
            else if (mMat != null)
                mMat.Color = value;
            else if (mLight != null)
                (mLight.Color, mLight.Enabled) = (value, value.R + value.G + value.B > DarkestLight);
        }
    }

    /// <summary>
    /// Prefers a widget, then a material, then a light on the node itself, and searches below only
    /// if all three are missing. The search counts as done even when it finds nothing; reading then
    /// gives black and writing has no effect.
    /// </summary>
    public void Cache()
    {
        (mCached, mWidget) = (true, Node.Get<Widget>());
        var renderer = mWidget == null ? Node.Get<Renderer>() : null;
        mMat = renderer != null ? renderer.OwnMaterial : null;
        mLight = Node.Get<Light>();
        if (mWidget == null && mMat == null && mLight == null)
            mWidget = Node.GetBelow<Widget>();
    }

    public void start() => (mStartTime, Enabled) = (Clock.Time, true);

    protected override void _Awake()
    {
        base._Awake();
        // Reading through the property fills the cache first. This must happen before any flash is
        // drawn, because disabling and destroying both write this colour back.
        backcolor = value;
    }

    protected override void _OnEnable()
    {
        base._OnEnable();
        if (duration <= 0)
            duration = 1;
    }

    protected override void _OnDisable() => value = backcolor;

    protected override void _OnDestroy()
    {
        base._OnDestroy();
        value = backcolor;
    }

    protected override void OnUpdate()
    {
        var elapsed = Clock.Time - mStartTime;
        if (elapsed > duration)
        {
            // Disabling leads to _OnDisable, which restores the widget's own colour.
            Enabled = false;
            return;
        }

        var period = Milliseconds(interval > 0 ? interval : duration);
        // The share climbs from 0 and drops back at each period: with an interval of 0.5 and 0.75
        // seconds elapsed, 750 % 500 = 250, which is half way to the flash colour.
        value = Color.Lerp(backcolor, from, (float)(Milliseconds(elapsed) % period) / period);
    }

    /// <summary>
    /// Rounding up keeps any positive length at 1 or more, so the remainder never divides by zero.
    /// </summary>
    private static int Milliseconds(float seconds) => Maths.Ceiling(seconds * 1000);
}
