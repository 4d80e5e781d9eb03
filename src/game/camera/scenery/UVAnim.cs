/// <summary>Scrolls the main texture of its renderer.</summary>
public class UVAnim : OskBehaviour
{
    public Vector2 Direction;
    public float speed;

    private Renderer? rd;
    private Vector2 dir;

    protected override void _Awake() => rd = Node.Get<Renderer>();

    protected override void OnUpdate()
    {
        // Summed step by step, so a change of speed carries on from the present offset. A
        // Direction of (1, 0) at speed 0.5 moves half a texture per second.
        dir += Direction * speed * Clock.Delta;
        if (rd != null && rd.OwnMaterial != null)
            rd.OwnMaterial.SetTextureOffset("_MainTex", dir);
    }
}
