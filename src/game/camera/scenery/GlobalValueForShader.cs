/// <summary>Tells all shaders the time, where the player is and how the wind blows.</summary>
public class GlobalValueForShader : Component
{
    private static readonly ShaderKey TimeKey = "_TotalTime", PlayerKey = "_PlayerPos", WindKey = "_WindDirection";

    public float maxTime = 3600;
    public float totalTime;
    public SceneObject? playerTransform;

    /// <summary>The direction in x and z, the strength in y, and in w how fast <see cref="curWindCtr"/> is played.</summary>
    public Vector4 WindDirection;
    public Curve? curWindCtr;

    private float prevWindPower;

    protected override void OnUpdate()
    {
        totalTime += Clock.Delta;
        ShaderValues.Global.Set(TimeKey, totalTime);
        totalTime = totalTime > maxTime ? totalTime - Clock.Delta : Math.Max(totalTime, 0);
        if (playerTransform != null)
            ShaderValues.Global.Set(PlayerKey, new Vector4(playerTransform.Position, 0));

        var power = curWindCtr?.Evaluate(totalTime * WindDirection.W) ?? 0;
        if (power == prevWindPower)
            return;

        var strength = power * WindDirection.Y;
        ShaderValues.Global.Set(WindKey, new Vector4(WindDirection.X * strength, Math.Abs(strength), WindDirection.Z * strength, 0));
        prevWindPower = power;
    }
}
