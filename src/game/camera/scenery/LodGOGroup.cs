/// <summary>Switches whole objects, such as effects and lights, with the levels of its node's <see cref="DetailGroup"/>.</summary>
[NoPatchSlots]
public class LodGOGroup : Component
{
    private const int NoLevelYet = -100;

    public LODGO[]? lodGos;

    /// <summary>In real seconds.</summary>
    public float checkInterval = 0.3f;

    private float m_lasttime = -1;
    private int m_lastindex = NoLevelYet;

    protected override void OnStarted() => m_lasttime = Clock.RealTime;

    protected override void OnUpdate()
    {
        if (Clock.RealTime - m_lasttime <= checkInterval || Camera.All.Count == 0)
            return;

        m_lasttime = Clock.RealTime;
        var detailGroup = Node.Get<DetailGroup>();
        var level = detailGroup != null ? detailGroup.LevelFor(Camera.Main != null ? Camera.Main : Camera.All[0]) : DetailGroup.NoLevel;
        if (lodGos == null || level == m_lastindex)
            return;

        for (var i = 0; i < lodGos.Length && lodGos[i].items is { } items; i++)
        {
            foreach (var item in items)
            {
                if (item != null)
                    item.Active = i == level;
            }
        }

        m_lastindex = level;
    }
}

/// <summary>The objects of one level of detail.</summary>
[Stored]
public struct LODGO
{
    public SceneObject[]? items;
}
