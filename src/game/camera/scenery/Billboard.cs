/// <summary>Turns its node's front to the main camera, upside down.</summary>
[NoPatchSlots]
public class Billboard : Component
{
    protected override void OnUpdate()
    {
        if (Camera.Main is { } camera)
            Node.LookAt(camera.Node.Position, -Vector3.UnitY);
    }
}
