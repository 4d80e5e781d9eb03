namespace Module;

/// <summary>An installed circuit part.</summary>
public class RobotIcs(int m_index, int m_color, int m_protoid, int m_level, int m_exp, List<IcPort> m_ports)
{
    public int index = m_index;
    public int color = m_color;
    public int protoid = m_protoid;
    public int level = m_level;
    public int exp = m_exp;
    public List<IcPort> ports = m_ports;
}

/// <summary>One port of a circuit part.</summary>
public class IcPort
{
    public int arrtkey;
    public int type;
}
