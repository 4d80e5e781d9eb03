/// <summary>Turns its node's front to the main camera without tilting it, whichever camera draws.</summary>
public class billboard : Component
{
    protected override void OnEnabled() => Drawing.CameraStarting += FaceMainCamera;

    protected override void OnDisabled() => Drawing.CameraStarting -= FaceMainCamera;

    private void FaceMainCamera(Camera drawing)
    {
        if (Camera.Main is not { } camera)
            return;

        Node.LookAt(camera.Node.Position);
        Node.Euler = Node.Euler.WithX(0);
    }
}
