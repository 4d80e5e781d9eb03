namespace World;

/// <summary>A target of the shooting gallery, which stands up and goes down at random times while a round is on.</summary>
public class WorldShootingInteractive
{
    private const string GetUp = "getup", GetDown = "getdown";

    private readonly QePlayAnimtion m_palyanim;
    private readonly ShootingInteractive m_Interactive;
    private bool m_isdestroy;
    private bool m_isingame;
    private bool m_isstandup;
    private float m_waittime;
    private float m_waittotaltime;

    public WorldShootingInteractive(ShootingInteractive marker)
    {
        m_Interactive = marker;
        m_palyanim = marker.Node.Add<QePlayAnimtion>();
    }

    public bool GetIsSelf(ShootingInteractive marker) => m_Interactive == marker;

    /// <summary>A round starts with every target down, whatever it shows.</summary>
    public void SetInShootingGame()
    {
        m_waittime = 0;
        m_isingame = true;
        m_isstandup = false;
        m_waittotaltime = WaitBetween(m_Interactive.waituptimefrom, m_Interactive.waituptimeto);
        if (m_Interactive.Node.Get<BaseUpdateComp>() == null)
            m_Interactive.Node.Add<BaseUpdateComp>().OnUpdateCall = OnUpdateCall;
    }

    /// <summary>The target keeps its pose.</summary>
    public void SetEndShootingGame()
    {
        m_isingame = false;
        var update = m_Interactive.Node.Get<BaseUpdateComp>();
        if (update != null)
            update.Destroy();
    }

    public bool GetIsCanBeShoot() => m_isstandup;

    public int GetShootAddScore() => m_Interactive.addscore;

    public void SetBeShoot() => GoStandDown();

    public void GoStandDown()
    {
        (m_waittime, m_isstandup) = (0, false);
        m_waittotaltime = WaitBetween(m_Interactive.waituptimefrom, m_Interactive.waituptimeto);
        m_palyanim.PlayAndReset(GetDown);
    }

    public void GoStandUp()
    {
        (m_waittime, m_isstandup) = (0, true);
        m_waittotaltime = WaitBetween(m_Interactive.waitdowntimefrom, m_Interactive.waitdowmtimeto);
        m_palyanim.PlayAndReset(GetUp);
    }

    public void GoNextState()
    {
        if (m_isstandup)
            GoStandDown();
        else
            GoStandUp();
    }

    public void OnUpdateCall()
    {
        if (m_isdestroy || !m_isingame)
            return;

        m_waittime += Clock.Delta;
        if (m_waittotaltime <= m_waittime)
            GoNextState();
    }

    public void ToDestroy() => m_isdestroy = true;

    /// <summary>A whole number of milliseconds between the two ends in seconds, both ends included.</summary>
    private static float WaitBetween(int from, int to) => GameUtils.getRandomInArea(from * 1000, to * 1000) / 1000f;
}
