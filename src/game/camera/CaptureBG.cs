namespace Module;

/// <summary>Takes snapshots of what cameras see.</summary>
public class CaptureBG : BaseManager<CaptureBG>
{
    public Texture? Capture(Camera camera, float fBlurSize, int iDownSample, int iBlurIterations) => null; // TODO(camera)

    public RenderTexture? CaptureTextureByCamera(Camera camera) => null; // TODO(camera)

    public RenderTexture? CaptureAllTexture() => null; // TODO(camera)
}
