namespace Module;

/// <summary>Hands its node's animated pose to the shader that tears a picture: up is the way in which the edge travels.</summary>
public class TearMask : Component
{
    private static readonly ShaderKey EdgeKey = "_Edge";

    public TextureWidget Picture;

    /// <summary>How much is torn off, from 0 to 1.</summary>
    public float Torn;

    protected override void OnCreated() => Picture.Material = new Material(Picture.Material!);

    protected override void OnLateUpdate() => Picture.Material!.Set(EdgeKey, new Vector4(Node.Up.X, Node.Up.Y, Torn, 0));
}
