/// <summary>Mirrors its camera's picture, for languages that are read from right to left.</summary>
public class MirrorCamera : Component
{
    public void MirrorFlipCamera(Camera camera) => camera.Projection = Matrix4x4.CreateScale(-1, 1, 1) * camera.Projection;

    protected override void OnStarted() => MirrorFlipCamera(Node.Get<Camera>()!);
}
