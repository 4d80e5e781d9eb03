namespace Module;

/// <summary>A pet that rests after work, with the time it has left and the item that shortens it.</summary>
public class PetRestVo
{
    public long p_petid;
    private int m_lefttime;
    private int m_curtime;
    public int p_rest_itemproto;
    public int p_total_duration;

    public PetRestVo(pet_rest msg)
    {
        p_petid = msg.petid;
        p_rest_itemproto = msg.rest_itemproto;
        p_total_duration = msg.total_duration;
        UpdateRestTime(msg.lefttime);
    }

    public void UpdateRestTime(int lefttime) => (m_lefttime, m_curtime) = (lefttime, TimeUtils.GetTime());

    /// <summary>Seconds of rest left, counted down on the device clock.</summary>
    public int GetPetRestLeftTime() => TimeUtils.getLeftTime(m_curtime, m_lefttime);
}
