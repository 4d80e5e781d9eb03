namespace Module;

/// <summary>The actions a player has unlocked by watching an advert, by kind of action.</summary>
public class RoleInteractiveData
{
    public readonly Dictionary<byte, List<int>> m_openinters = [];

    public void InitData(role_interactive_init_s2c gg)
    {
        m_openinters.Clear();
        foreach (var entry in gg.interactives)
            ListOf(entry.type).AddRange(entry.inter_id);
    }

    public void AddData(byte type, int inter_id) => ListOf(type).Add(inter_id);

    public bool GetInteractiveIsOpen(byte type, int inter_id) => m_openinters.TryGetValue(type, out var list) && list.Contains(inter_id);

    private List<int> ListOf(byte type) => m_openinters.TryGetValue(type, out var list) ? list : m_openinters[type] = [];
}
