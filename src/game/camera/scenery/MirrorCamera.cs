/// <summary>Mirrors its camera's picture, for languages that are read from right to left.</summary>
public class MirrorCamera : OskBehaviour
{
    protected override void _Start() => Node.Get<Camera>()!.Projection *= Matrix4x4.CreateScale(-1, 1, 1);
}
