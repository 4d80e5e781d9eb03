/// <summary>An easing function that passes through two given points, and is level at each.</summary>
public class AnimationCurveTween(float x1, float y1, float x2, float y2)
{
    private readonly Curve m_animationCurve = Curve.Of(new(0, 0), new(x1, y1), new(x2, y2), new(1, 1));

    /// <summary>From b, at time t of d; before the end the change is taken per unit of the duration, and at the end b + c.</summary>
    public float EvaluateData(float t, float b, float c, float d) => t >= d ? b + c : b + c / d * m_animationCurve.Evaluate(t / d);
}
