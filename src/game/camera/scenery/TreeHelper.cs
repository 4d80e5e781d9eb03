/// <summary>Sways the plants of a scene that has no <see cref="MapTemplate"/> to do so.</summary>
public class TreeHelper : Component
{
    private static readonly ShaderKey WindKey = "_Wind_VertexColor";

    public Vector4 Wind = new(1, 0.05f, 1, 0.05f);
    public float WindFrequency = 0.05f;

    /// <summary>Tells all shaders the present gust of a wind that swings to and fro.</summary>
    public static void Blow(Vector4 wind, float frequency) =>
        Publish(wind * new Vector4(new Vector3(MathF.Sin(Clock.RealTime * frequency)), 1));

    public static void Publish(Vector4 wind) => ShaderValues.Global.Set(WindKey, wind);

    protected override void OnStarted() => Publish(Wind);

    protected override void OnUpdate() => Blow(Wind, WindFrequency);
}
