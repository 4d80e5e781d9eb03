/// <summary>The latest places where one character touched a pool's water.</summary>
public class HotSpringCharacterStruct
{
    private const float LeastAge = 0.001f;

    public readonly SceneObject character;
    public readonly Collider? collider;
    public readonly int waveCount;

    /// <summary>Newest first: the place on the water in x and y, the age in z and the strength in w.</summary>
    public List<Vector4> touchPoints;
    public Vector3 lastTouchPos;

    public HotSpringCharacterStruct(SceneObject t, int _waveCount)
    {
        (character, collider, waveCount) = (t, t.Get<Collider>(), _waveCount);
        ResetValue(false);
    }

    public void ResetValue(bool bInThePool)
    {
        touchPoints = [.. Enumerable.Repeat(Vector4.UnitW, waveCount)];
        lastTouchPos = character.Position;
    }

    /// <summary>Ages the points. The newest starts over when it has faded, so someone standing still keeps making rings.</summary>
    public void Disappear(float liveTime, float speed)
    {
        for (var i = 0; i < touchPoints.Count; i++)
        {
            var point = touchPoints[i];
            var age = point.W > 0 ? point.Z + Clock.Delta * speed : 0;
            var isOver = i > 0 && (age > liveTime || age < LeastAge);
            touchPoints[i] = isOver ? point with { Z = 0, W = 0 } : point with { Z = age, W = 1 - age / liveTime };
        }
    }
}
