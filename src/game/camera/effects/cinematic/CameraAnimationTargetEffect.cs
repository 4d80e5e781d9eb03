/*
 * Poses an animated rig by hand and copies the view of the camera below it. SetCurMove has to come
 * before Update, since it fills the fields that Update reads. Each tick samples first and reads
 * the camera after, so the view belongs to the present pose.
 */
namespace Module;

/// <summary>Fixes an animated camera rig to a target and looks through it.</summary>
public class CameraAnimationTargetEffect() : BaseCameraEffect(EffectType.ANIM_TARGET)
{
    private float m_time;
    private string m_actionname;
    private Animator m_cameraAnimator;
    private Camera m_tagCamera;

    public void SetCurMove(SceneObject cameraanimform, SceneObject targetform, string animname, bool needupdatemain)
    {
        (m_actionname, m_time, p_isUpdate2MainData) = (animname, 0, needupdatemain);
        m_tagCamera = cameraanimform.GetBelow<Camera>()!;
        m_tagCamera.Enabled = false;
        cameraanimform.SetParent(targetform);
        (cameraanimform.LocalPosition, cameraanimform.LocalEuler) = (Vector3.Zero, Vector3.Zero);
        m_cameraAnimator = cameraanimform.Get<Animator>()!;
        sampleAnimation(0);
    }

    public override bool Update(int deltaTime, int curTime, CameraData cameraData)
    {
        m_time += Seconds(deltaTime);
        // A share of the state's length: 0.5 s into a state of 2 s gives 0.25, and the effect is
        // over at 1.
        var fraction = m_time / m_cameraAnimator.GetState().Length;
        sampleAnimation(fraction);
        cameraData.TakeFrom(m_tagCamera);
        return fraction >= 1;
    }

    public void sampleAnimation(float time) => m_cameraAnimator.Sample(m_actionname, time);
}
