namespace Module;

/// <summary>The ids of the pickups now out, in arrival order; an id added twice stays until deleted twice.</summary>
public class FixedFlashData
{
    private readonly List<int> m_ids = [];

    public void InitData(fixed_flash_init_s2c msg)
    {
        m_ids.Clear();
        m_ids.AddRange(msg.ids);
    }

    public void AddData(int[] ids) => m_ids.AddRange(ids);

    public void RemoveData(int id) => m_ids.Remove(id);

    public List<int> GetAllFixFlash() => m_ids;

    public bool GetIsShow(int itemid) => m_ids.Contains(itemid);
}
