namespace Module;

/// <summary>One room of a house and the style on each of its surfaces.</summary>
public class RoomVo
{
    private readonly byte m_roomid;
    private readonly List<ik> m_specialids;

    public RoomVo(room data) => (m_roomid, m_specialids) = (data.roomid, [.. data.specialids]);

    public RoomVo(byte roomid, int type, int value) => (m_roomid, m_specialids) = (roomid, [new ik(type, value)]);

    /// <summary>A room the server listed nothing for.</summary>
    public RoomVo(byte roomid) => (m_roomid, m_specialids) = (roomid, []);

    public byte p_roomid => m_roomid;

    public List<ik> GetSpecialIds() => m_specialids;

    public void UpdateValue(int changetype, int changevalue)
    {
        var index = m_specialids.FindIndex(pair => pair.key == changetype);
        if (index < 0)
            m_specialids.Add(new ik(changetype, changevalue));
        else
            m_specialids[index].value = changevalue;
    }
}
