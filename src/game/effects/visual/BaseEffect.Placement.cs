/*
 * Works out the instance's parent, position, angles and scale from the config row and the caller's
 * values. baseInit prepares the offset and the random parts; procPlayEffect later calls Attach,
 * SetPosition and procSetParticleScale in that order, because local values depend on the parent
 * and the scale factor multiplies what Attach assigned. Setters called before the instance exists
 * mostly just store their value for that moment. Scaling is relative, so m_lastScale and
 * m_innerScale must match what has really been applied.
 */
using static EffectDefine;

namespace Module;

// Where the instance stands, and how large it is.
public partial class BaseEffect
{
    private const int CopiesModelSize = 2;
    private const int RandomSteps = 1000;

    /// <summary>Scales are applied as factors, and nothing could be scaled back from 0.</summary>
    private const float SmallestScale = 1e-4f;

    private SceneObject? m_origionparent;
    private SceneObject? m_parent;
    private Vector3 m_position, m_euler, m_localOffset;
    private float m_scale = 1, m_lastScale = 1, m_randomscale = 1;
    private bool m_ignoreinnerscale;

    /// <summary>The product of all factors applied to the particles and trails.</summary>
    private float m_innerScale = 1;

    private EffectPosType? Placement => (EffectPosType?)m_configItem?.pos_type;

    private bool IsAttached => Placement is EffectPosType.BODY or EffectPosType.UI;

    /// <summary>
    /// Multiplies the present sizes, so a second call compounds the first. With scale 2 and
    /// particlescale 0.5 the node doubles while particles and trails get factor 1. Nothing is noted
    /// in m_innerScale, so RestoreTemplateScale does not undo it.
    /// </summary>
    public static void SetParticleScale(SceneObject go, float scale, bool scaleWithObj, float particlescale)
    {
        if (scaleWithObj)
            go.LocalScale *= scale;
        UtilsGame.SetParticleScale(scale * particlescale, go.GetAllBelow<ParticleEmitter>(true), go.GetAllBelow<TrailRenderer>(true));
    }

    public bool GetConsiderModelSize() => m_configItem?.consider_modelsize == CopiesModelSize;

    public void setParent(SceneObject? parent)
    {
        m_parent = parent;
        if (p_effect == null)
            return;

        p_effect.SetParent(parent);
        if (parent != null)
            p_effect.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Moves the present instance without storing the position, so a later SetPosition overrides
    /// it; setPosition is the variant that lasts.
    /// </summary>
    public void setWorldPos(Vector3 worldpos)
    {
        if (p_effect != null)
            p_effect.Position = worldpos;
    }

    public void setPosition(Vector3 pos) => setWorldPos(m_position = pos);

    /// <summary>Despite its name it sets world angles.</summary>
    public void setLocalEulerAngle(Vector3 angle)
    {
        m_euler = angle;
        if (p_effect != null)
            p_effect.Euler = angle;
    }

    public void setPosAndRot(SceneObject posform)
    {
        setPosition(posform.Position);
        setLocalEulerAngle(posform.Euler);
    }

    /// <summary>Brings an unattached effect back to the node that it was made at.</summary>
    public void ReSetPos()
    {
        if (Placement != EffectPosType.WORLD)
            return;

        // Placement is null without a config row, so the check above also guards the row used
        // here. The offset is rebuilt from the row alone, without the random part drawn in
        // baseInit.
        ResetOrigionPos(true);
        SetPosition();
    }

    public void resetScale(float scale, bool isOnlyParticle)
    {
        if (p_effect == null)
            return;

        // The value is the new total scale, not a further factor: going from 2 to 3 multiplies by
        // 1.5. The random scale is not mixed in, as it is in play.
        WantScale(scale);
        procSetParticleScale(isOnlyParticle);
        RestartParticles();
    }

    public void SetEffectScale(Vector3 scale)
    {
        if (p_effect != null)
            p_effect.LocalScale = m_configItem?.mirror == 1 ? scale.WithX(-scale.X) : scale;
    }

    private static int Thousandths(float value) => (int)(value * RandomSteps);

    /// <summary>
    /// Draws in whole thousandths: a limit of 0.25 becomes 250, and a draw of 100 gives 0.1.
    /// </summary>
    private static float RandomUpTo(float most) => GameUtils.getRandom(Thousandths(most)) / (float)RandomSteps;

    private void DrawRandomOffsetAndScale(effect_display_protoItem row)
    {
        // The list pattern needs at least three values, so a null or shorter list adds no offset.
        // This adds to m_localOffset and therefore has to follow ResetOrigionPos, which assigns
        // it.
        if (row.randomoffset is [var x, var y, var z, ..])
            m_localOffset += new Vector3(RandomUpTo(x), RandomUpTo(y), RandomUpTo(z));
        // An upper bound below the lower one is raised to it. For 0.5 and 1.5 the draw lies
        // between 500 and 1500, and 750 gives 0.75; fewer than two values give 1.
        m_randomscale = row.randomscale is [var least, var most, ..]
            ? Rng.Between(Thousandths(least), Thousandths(Math.Max(least, most))) / (float)RandomSteps
            : 1;
    }

    private void ResetOrigionPos(bool reset)
    {
        m_localOffset = new Vector3(m_configItem!.offsetx, m_configItem.offsety, m_configItem.offsetz);
        if (IsAttached)
        {
            m_parent = m_origionparent;
        }
        else if (m_origionparent != null)
        {
            // An unattached effect does not inherit the origin's rotation, so the offset is turned
            // into world space here.
            m_localOffset = m_origionparent.ToWorldVector(m_localOffset);
            if (reset)
                m_position = m_origionparent.Position;
        }
    }

    private void Attach(SceneObject instance)
    {
        if (m_parent != null)
        {
            instance.SetParent(m_parent);
            if (m_configItem!.keepscale == 1)
                SetEffectScale(Vector3.One);
        }
        else if (GetConsiderModelSize() && m_origionparent != null)
        {
            SetEffectScale(m_origionparent.LocalScale);
        }
    }

    private void SetPosition()
    {
        if (p_effect == null)
            return;

        // Zero angles count as none given; the instance then takes its parent's rotation.
        if (m_euler != Vector3.Zero)
            p_effect.Euler = m_euler;
        else
            p_effect.LocalRotation = Quaternion.Identity;

        // Attached effects read m_position as relative to the parent. The offset is added
        // afterwards, since either branch overwrites the position.
        if (IsAttached || m_position == Vector3.Zero)
            p_effect.LocalPosition = m_position;
        else
            p_effect.Position = m_position;
        p_effect.LocalPosition += m_localOffset;
    }

    /// <summary>
    /// Keeps the later division by m_lastScale possible: 0 and -0.00005 both become 0.0001, while
    /// -2 stays -2.
    /// </summary>
    private void WantScale(float scale) => m_scale = Math.Abs(scale) < SmallestScale ? SmallestScale : scale;

    private void procSetParticleScale(bool isOnlyParticle)
    {
        if (m_scale == m_lastScale)
            return;

        // Only the change since the last call is applied: 1 to 2 gives factor 2, then 2 to 3 gives
        // 1.5, which makes 3 in total. m_lastScale advances even if the node or the particles were
        // left out, so they do not catch up later.
        var factor = m_scale / m_lastScale;
        if (!isOnlyParticle)
            p_effect!.LocalScale *= factor;
        if (!m_ignoreinnerscale)
            ScaleInner(factor);
        m_lastScale = m_scale;
    }

    private void ScaleInner(float factor)
    {
        UtilsGame.SetParticleScale(factor, m_particles, m_trailRenders);
        m_innerScale *= factor;
    }

    /// <summary>Undoes the last use's scaling, so that a pooled instance starts as a fresh one does.</summary>
    private void RestoreTemplateScale()
    {
        p_effect!.LocalScale = m_effectTemplate!.LocalScale;
        // After factors 2 and 1.5 the product is 3, so the particles and trails are scaled by 1/3.
        // m_scale stays as it is, because play has already stored the next wanted scale there.
        ScaleInner(1 / m_innerScale);
        initScale();
    }

    private void initScale() => (m_lastScale, m_innerScale) = (1, 1);
}
