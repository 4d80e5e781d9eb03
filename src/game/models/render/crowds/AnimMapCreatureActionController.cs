namespace Module;

/// <summary>Turns a crowd creature's action and the passing time into a row of its animation map. Every action loops.</summary>
public class AnimMapCreatureActionController : OskBehaviour
{
    /// <summary>A map advances this many rows a second, divided by its frame rate.</summary>
    private const float RowRate = 33;

    public static readonly ShaderKey FrameKey = "_AnimFrame";

    private readonly Dictionary<string, ActionRange> m_actiondatas = [];
    private string m_curactionname = "";
    private float m_curactiontime;
    private Action? m_actionFinCall;
    private int m_totalmapheight = 1;
    private int m_anim_frameRate;

    public virtual void Init()
    {
        (m_curactionname, m_curactiontime) = (ActionNameDefine.ACTION_ZOMBIE_IDLE, 0);
        if (Node.GetBelow<CharacterAnimData>() is not { } data)
            return;

        (m_totalmapheight, m_anim_frameRate) = (data.p_totalheight, data.p_anim_frameRate);
        foreach (var action in data.p_animdatas)
            m_actiondatas[action.p_actionname] = new ActionRange(action.p_startIndex, action.p_endindex);
    }

    /// <summary>Calls back after the first pass. An action that the map lacks is ignored, callback and all.</summary>
    public void SetAction(string actionname, Action? onActionFin = null)
    {
        if (m_actiondatas.ContainsKey(actionname))
            (m_curactionname, m_curactiontime, m_actionFinCall) = (actionname, 0, onActionFin);
    }

    public bool IsAction(string actionname) => actionname == m_curactionname;

    /// <summary>The present row, as a share of the map's height.</summary>
    public float GetCurActionFrame() => (m_curactiontime + m_actiondatas.GetValueOrDefault(m_curactionname).p_startindex) / m_totalmapheight;

    protected override void OnUpdate()
    {
        if (!m_actiondatas.TryGetValue(m_curactionname, out var rows))
            return;

        m_curactiontime += Clock.Delta * RowRate / m_anim_frameRate;
        if (m_curactiontime + rows.p_startindex <= rows.p_endindex)
            return;

        var finCall = m_actionFinCall;
        (m_curactiontime, m_actionFinCall) = (0, null);
        finCall?.Invoke();
    }

    public readonly record struct ActionRange(int p_startindex, int p_endindex);
}
