namespace Module;

/// <summary>The friend lists as the server last told them, in arrival order; a role may be listed twice.</summary>
public class FriendData
{
    /// <summary>Friends, strangers and blocked players alike.</summary>
    public readonly List<FriendVo> m_relation = [];
    public readonly List<FriendVo> m_be_apply_data = [];
    public readonly List<long> m_apply_roleids = [];
    public readonly List<FriendVo> m_tongwans = [];

    public void Refill(IEnumerable<f>? relation, IEnumerable<long>? applyRoleIds, IEnumerable<f>? beApplied, IEnumerable<f>? tongwans)
    {
        Fill(m_relation, relation, FriendVoType.FRIEND);
        Fill(m_be_apply_data, beApplied, FriendVoType.BE_APPLY);
        m_apply_roleids.Clear();
        m_apply_roleids.AddRange(applyRoleIds ?? []);
        Fill(m_tongwans, tongwans, FriendVoType.TONGWAN);
    }

    public List<FriendVo> GetRelations(FriendType type) => m_relation.FindAll(vo => vo.p_type == type);

    public FriendVo? GetRelation(long roleid, FriendType type) => m_relation.Find(vo => vo.p_roleid == roleid && vo.p_type == type);

    /// <summary>Online first; then whoever went offline last.</summary>
    public static void SortData(List<FriendVo> list) =>
        list.Sort((a, b) => a.p_online != b.p_online ? (a.p_online ? -1 : 1) : b.p_offline_time.CompareTo(a.p_offline_time));

    private static void Fill(List<FriendVo> list, IEnumerable<f>? records, FriendVoType votype)
    {
        list.Clear();
        list.AddRange((records ?? []).Select(record => new FriendVo(record, votype)));
    }
}
