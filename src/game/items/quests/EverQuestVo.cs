namespace Module;

/// <summary>One daily or weekly quest: how far it has come and where it stands.</summary>
public class EverQuestVo
{
    public int p_protoid;
    public int p_value;
    public int p_state;

    public EverQuestVo(q data) => UpdateData(data);

    public void UpdateData(q data) => (p_protoid, p_value, p_state) = (data.protoid, data.value, data.state);

    public bool GetIsCanGet() => p_state == (int)EverQuest_STATE.UNRECEIVED;

    public bool GetIsGot() => p_state == (int)EverQuest_STATE.HISTORY;

    /// <summary>0 for a quest without a row.</summary>
    public int GetAddActivityValue() => Row()?.activity_value ?? 0;

    public ever_quest_protoItem? Row()
    {
        var row = ever_quest_proto.Instance.Find(p_protoid);
        if (row == null)
            LoggerHelper.Error($"The daily or weekly quest {p_protoid} has no row.");
        return row;
    }
}
