/*
 * Keeps two stores that server messages fill: a list of owned ids and a count of watched adverts
 * by cloth id. InitData replaces both, while the Add methods build on what is there.
 */
namespace Module;

/// <summary>The owned clothes, in the order received, and the adverts watched towards others.</summary>
public class ClothData
{
    private readonly List<ushort> m_allowned_list = [];
    private readonly Dictionary<int, int> m_unlockprogress = [];

    public void InitData(cloth_init_s2c msg)
    {
        m_allowned_list.Clear();
        AddData(msg.owned_list);
        m_unlockprogress.Clear();
        foreach (var progress in msg.video_times)
            m_unlockprogress[progress.clothid] = progress.video_times;
    }

    /// <summary>
    /// Ids are appended without a check for duplicates, so one received twice is also listed twice.
    /// </summary>
    public void AddData(ushort[] ids) => m_allowned_list.AddRange(ids);

    public void AddVideoTimes(ushort clothid) => m_unlockprogress[clothid] = GetVideoTimes(clothid) + 1;

    /// <summary>
    /// Hands out the live list, so a caller holding it sees later additions.
    /// </summary>
    public IReadOnlyList<ushort> GetAllHadCloth() => m_allowned_list;

    public bool GetHadBuyCloth(int clothid) => m_allowned_list.Exists(owned => owned == clothid);

    /// <summary>
    /// A cloth without an entry counts as 0, so its first advert makes it 1.
    /// </summary>
    public int GetVideoTimes(int clothid) => m_unlockprogress.GetValueOrDefault(clothid);
}
