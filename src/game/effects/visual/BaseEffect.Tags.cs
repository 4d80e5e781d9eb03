/*
 * Finds the special nodes of a fresh copy and drives them according to the row's display type.
 * _baseInitDisplayType looks them up once while the template is being copied; after that, update
 * advances the line through updateTargetPos, and procPlayEffect or UpdateShowLevel refreshes the
 * level marks. A target or level given before the effect runs is kept in fields until then.
 */
using static EffectDefine;

namespace Module;

/// <summary>How a line effect's nodes stood when it was made.</summary>
public record EffectBackUp(Vector3 point, Vector3 raser_start_point, float scale);

// The template's "code_tag_" nodes: a line that grows to a target, a row of level marks, and a part that faces the camera.
public partial class BaseEffect
{
    /// <summary>
    /// Line time advances by this amount per update call, whatever time has really passed. With a
    /// total of 0.8 the line moves on 12 calls, the last at share 0.999, and the 13th ends the
    /// movement.
    /// </summary>
    private const float LineSecondsPerTick = 0.0666f;

    private readonly float m_totalLineTime = 0.8f;
    private bool m_ishadtarget, m_ismoving;
    private SceneObject? m_targetpos;
    private float m_startLineTime;
    private SceneObject? m_raser, m_raser_point;
    private EffectBackUp? m_effectBackUp;
    private SceneObject? m_level_point;
    private int m_level = 1;
    private SceneObject? m_billboard;
    private float m_billboradwidth;

    private EffectShowType ShowType => (EffectShowType)GetEffectDisplayType();

    /// <summary>
    /// Setting a target starts the growth again from 0. With a null target updateTargetPos returns
    /// before the time advances.
    /// </summary>
    public void setTargetPos(SceneObject? targetpos) =>
        (m_ishadtarget, m_ismoving, m_targetpos, m_startLineTime) = (true, true, targetpos, 0);

    public void UpdateShowLevel(int level)
    {
        if (ShowType != EffectShowType.LEVEL)
            return;

        m_level = level;
        // In other states the level is only stored, and procPlayEffect shows it at the start.
        if (m_state == RUNNING)
            _updateLevelShow();
    }

    private void _baseInitDisplayType(SceneObject instance)
    {
        if (ShowType == EffectShowType.LINE)
        {
            m_raser_point = UtilsGame.GetChild(instance, UIEFFECT_CODE_LASER_POINT);
            m_raser = UtilsGame.GetChild(instance, UIEFFECT_CODE_LASER);
            m_effectBackUp = new(m_raser_point != null ? m_raser_point.LocalPosition : default, m_raser_point != null ? m_raser_point.Position : default, m_raser != null ? m_raser.LocalScale.Z : 0);
        }
        else if (ShowType == EffectShowType.LEVEL)
        {
            m_level_point = UtilsGame.GetChild(instance, UIEFFECT_SHOW_LEVEL);
        }

        m_billboard = UtilsGame.GetChild(instance, EFFECT_BILLBOARD);
        // A billboard that the template already carries is left as it is, and its point is not
        // shifted by the width.
        if (m_billboard == null || m_billboard.Get<Billboard>() != null)
            return;

        m_billboard.Add<Billboard>();
        var sceneObject = m_billboard.Find(EFFECT_BILLBOARD_POINT);
        if (sceneObject != null)
            sceneObject.LocalPosition += Vector3.UnitZ * m_billboradwidth;
    }

    private void updateTargetPos()
    {
        if (!m_ishadtarget || !m_ismoving || m_targetpos == null)
            return;

        m_startLineTime += LineSecondsPerTick;
        m_ismoving = m_startLineTime < m_totalLineTime;
        // Once the time is up the line keeps its last shape and no longer follows the target.
        if (!m_ismoving)
            return;

        // The noted start is where the point stood before the instance was placed, so it is carried along with the instance.
        var share = m_startLineTime / m_totalLineTime;
        if (m_raser_point != null)
            m_raser_point.Position = Vector3.Lerp(m_raser_point.Parent!.ToWorldPoint(m_effectBackUp!.point), m_targetpos.Position, share);

        // The mesh length turns a distance into a scale: at distance 10, share 0.5 and mesh length
        // 2 the Z scale is 2.5. A length of 0 is skipped, as it cannot be divided by.
        var distance = Vector3.Distance(p_effect!.Position, m_targetpos.Position);
        var meshRenderer = m_raser != null ? m_raser.GetBelow<MeshRenderer>() : null;
        if (m_raser != null && meshRenderer != null && meshRenderer.Mesh != null && meshRenderer.Mesh.Bounds.Size.Z is > 0 and var length)
            m_raser.LocalScale = m_raser.LocalScale with { Z = share * distance / length };
    }

    private void _updateLevelShow()
    {
        // Marks are children named from "1" upwards: at level 2 of 5 the first two show and the
        // rest hide. Without a level node the loop does not run, so procPlayEffect can call this
        // for other display types too.
        for (var i = 1; m_level_point != null && i <= m_level_point.Children.Count; i++)
            Show(m_level_point.Find($"{i}"), i <= m_level);
    }
}
