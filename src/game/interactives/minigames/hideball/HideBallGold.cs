/*
 * Puts one coin into the scene on its cell and watches for the own pet's touch. CreateGold places
 * the object and hangs the loaded template with its trigger below it; OnTriggerEnter passes a
 * touch to the main player, which sends the coin's id. The core calls ToDestroy when the server
 * deletes the coin or the round is torn down.
 */
using System.Globalization;

namespace Module;

/// <summary>A coin on its cell; the own pet's touch is reported, and it stays until the server takes it away.</summary>
public class HideBallGold(HideBallGoldData data)
{
    private const float BillboardWidth = 0.5f;
    private static readonly Vector3 Lift = new(0f, 0.5f, 0f), Size = new(0.5f, 0.5f, 0.5f);

    private SceneObject? m_goldGo;
    private readonly HideBallGoldData m_data = data;
    private bool m_isdestroy;
    private Vector3 m_startPos;

    private static HideBallManager Mgr => HideBallManager.Instance;

    public bool P_isdestroy => m_isdestroy;

    public void CreateGold(int appeartype)
    {
        m_goldGo = new SceneObject("gold" + m_data.p_id.ToString(CultureInfo.InvariantCulture));
        (m_goldGo.LocalEuler, m_goldGo.LocalScale) = (Vector3.Zero, Vector3.One);
        m_startPos = Mgr.GetWorldPosByGrid(m_data.p_grid);
        m_goldGo.Position = m_startPos;
        // Without a loaded template the coin stays a bare object with a position but no trigger,
        // so no touch of it is reported.
        if (Mgr.P_goldTemplateGo is not { } template)
            return;

        var gold = m_goldGo.AddChild(template);
        (gold.LocalPosition, gold.LocalScale) = (Lift, Size);
        gold.Add<CollisionOnlyTrigger>().TriggerEnterCall = OnTriggerEnter;
        if (appeartype == (int)HideBallDefine.HideBallGoldAppearType.FromBeHit)
        {
            EffectManager.Instance.createEffectByObject(HideBallDefine.EFFECT_ID_HIDEBALL_GOLD_APPEAR_FORMOTHER, gold, Vector3.Zero, false, BillboardWidth)
                ?.play(null, 1, 1);
        }
    }

    public void ToDestroy()
    {
        m_isdestroy = true;
        if (m_goldGo != null)
            m_goldGo.Destroy();
        m_goldGo = null;
    }

    public int GetGoldId() => m_data.p_id;

    /// <summary>
    /// Once ToDestroy has dropped the object, the start position kept by CreateGold still answers.
    /// </summary>
    public Vector3 GetLocation() => m_goldGo != null ? m_goldGo.Position : m_startPos;

    public void SetPosition(Vector3 pos)
    {
        if (m_goldGo != null)
            m_goldGo.Position = pos;
    }

    private void OnTriggerEnter(SceneObject selfGo, SceneObject triggerGo)
    {
        // cleanHideBallGame clears the status before it destroys the coins, so a touch during
        // teardown sends nothing.
        if (Mgr.GetIsInGame() && Mgr.p_hideBallCore?.P_MainPlayer is { } main && main.GetIsSelfTriggerGo(triggerGo))
            main.SetColliderGold(this);
    }
}
