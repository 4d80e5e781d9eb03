/*
 * Steps a clip by hand on one object and reads the view off another, which may be the same one.
 * Update advances the time and samples before it reads, and Stop takes the controller away again.
 * CameraAnimationEffect derives from it and passes the world camera's node for both.
 */
namespace Module;

/// <summary>Plays a clip on an object, and puts the camera where one of that object's nodes goes.</summary>
public class CameraAnimtorTargetEffect : BaseCameraEffect
{
    private readonly SceneObject m_cameraT;
    private readonly AnimationClip m_animation;
    private readonly Camera? m_targetcamera;
    private readonly Animator m_cameraAnimator;
    private float m_time;

    public CameraAnimtorTargetEffect(SceneObject animTarget, SceneObject cameratarget, AnimatorController? controller, AnimationClip clip)
        : this(EffectType.ANIMATOR_TARGET, animTarget, cameratarget, controller, clip)
    {
    }

    protected CameraAnimtorTargetEffect(
        EffectType type, SceneObject animTarget, SceneObject cameratarget, AnimatorController? controller, AnimationClip clip)
        : base(type)
    {
        (m_cameraT, m_animation, m_targetcamera) = (cameratarget, clip, cameratarget.Get<Camera>());
        m_cameraAnimator = animTarget.GetOrAdd<Animator>();
        m_cameraAnimator.Controller = controller;
        // Switched off so that the pose comes from the Sample calls, timed by m_time.
        m_cameraAnimator.Enabled = false;
    }

    public override bool Update(int deltaTime, int curTime, CameraData cameraData)
    {
        m_time += Seconds(deltaTime);
        sampleAnimation(m_time / m_animation.Length);
        // A target without a camera gives position and angles but no field of view.
        if (m_targetcamera != null)
            cameraData.TakeFrom(m_targetcamera);
        else
            cameraData.setData(m_cameraT.Position, m_cameraT.Euler);
        return m_time >= m_animation.Length;
    }

    public override void Stop()
    {
        base.Stop();
        m_cameraAnimator.Controller = null;
    }

    /// <summary>
    /// Takes a share of the clip, not seconds: 0.5 is its middle.
    /// </summary>
    public void sampleAnimation(float time) => m_cameraAnimator.Sample(m_animation.Name, time);
}
