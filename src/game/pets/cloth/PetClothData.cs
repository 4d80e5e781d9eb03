namespace Module;

/// <summary>The pet clothes that the player owns, in the order they came; an id may be there twice.</summary>
public class PetClothData
{
    /// <summary>The <c>init_open</c> of a cloth that everyone owns from the start.</summary>
    public const int PET_CLOTH_INIT_OPEN = 1;

    private readonly List<ushort> m_allowned_list = [];

    /// <summary>The server's list, then every cloth that is open from the start and not listed yet.</summary>
    public void InitData(pet_cloth_init_s2c message)
    {
        m_allowned_list.Clear();
        m_allowned_list.AddRange(message.owned_list);
        foreach (var row in pet_cloth_part_proto.Instance._table)
        {
            var id = ushort.Parse(row.id, System.Globalization.CultureInfo.InvariantCulture);
            if (row.init_open == PET_CLOTH_INIT_OPEN && !m_allowned_list.Contains(id))
                m_allowned_list.Add(id);
        }
    }

    public void AddData(ushort[] ids) => m_allowned_list.AddRange(ids);

    /// <summary>The list itself.</summary>
    public List<ushort> GetAllHadCloth() => m_allowned_list;

    public bool GetHadBuyCloth(int clothid) => m_allowned_list.Contains((ushort)clothid);
}
