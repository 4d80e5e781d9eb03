namespace Module;

/// <summary>Tears a snapshot of the screen away.</summary>
public class TearingWnd : OskBehaviour
{
    public void setTearingTexture(RenderTexture? texture) { } // TODO(login)

    public void closeTearing() { } // TODO(login)
}
