namespace Module;

/// <summary>Shows a sparkle wherever the screen is touched.</summary>
public class TouchEffectWnd : OskBehaviour
{
    public void StartTouch() { } // TODO(mainui)

    public void StopTouch() { } // TODO(mainui)
}
