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
        dir += Direction * speed * Clock.Delta;
        rd?.OwnMaterial?.SetTextureOffset("_MainTex", dir);
    }
}
