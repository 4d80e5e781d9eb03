/*
 * Adds a fading offset to the camera's position until the duration has passed. The size and
 * direction of the swing are fixed at construction in m_shakeMag. Update runs two clocks, m_goTime
 * for the fade and the end, and m_freqTime for the place within one swing.
 */
namespace Module;

/// <summary>Shakes the camera, less and less. Its times are milliseconds.</summary>
public class CameraShakeEffect(float duration, CameraShakeEffect.ShakeType shakeType, float shakeAmountMM, float shakeFrequency)
    : BaseCameraEffect(EffectType.SHAKE)
{
    public const float EXT_RATE = 4;

    private const float Millimetre = 0.001f;

    private readonly float m_durationTime = duration;
    private readonly float m_shakeFrequency = shakeFrequency;
    /// <summary>
    /// UPANDDOWN with 100 mm gives 0.025 across and 0.1 up, with signs that stay the same for the
    /// whole shake.
    /// </summary>
    private readonly Vector3 m_shakeMag = PatternOf(shakeType) * RandomSigns() * shakeAmountMM * Millimetre;
    private float m_freqTime;
    private float m_goTime;

    public enum ShakeType
    {
        UPANDDOWN = 1,
        LEFTANDRIGHT = 2,
        FORWARD = 3,
        SQUARE = 4,
    }

    public override bool Update(int deltaTime, int curTime, CameraData cameraData)
    {
        m_goTime += deltaTime;
        // Tested before the fade is worked out, so a duration of 0 ends at once and is not divided
        // by.
        if (m_goTime >= m_durationTime)
            return true;

        m_freqTime += deltaTime;
        if (m_freqTime >= m_shakeFrequency)
            m_freqTime = 0;

        // m_shakeFrequency is the length of one swing: with 100, an m_freqTime of 25 is a quarter
        // turn, so sin is 1 and cos 0. The test for 0 avoids 0 / 0 when that length is 0.
        var (sin, cos) = MathF.SinCos(m_freqTime == 0 ? 0 : m_freqTime / m_shakeFrequency * MathF.Tau);
        cameraData.m_kCameraPos += new Vector3(sin, cos, sin) * m_shakeMag * (1 - m_goTime / m_durationTime);
        return false;
    }

    private static Vector3 PatternOf(ShakeType type) => type switch
    {
        ShakeType.LEFTANDRIGHT => new(1, 1 / EXT_RATE, 0),
        ShakeType.FORWARD => new(1 / EXT_RATE, 0, 1),
        ShakeType.SQUARE => new(1, 1, 0),
        _ => new(1 / EXT_RATE, 1, 0),
    };

    private static Vector3 RandomSigns()
    {
        var point = Rng.InSphere;
        return new Vector3(SignOf(point.X), SignOf(point.Y), SignOf(point.Z));

        static float SignOf(float coordinate) => coordinate > 0.5f ? 1 : -1;
    }
}
