namespace Module;

/// <summary>One parameter of a system broadcast; type 1 is a role.</summary>
public class BroadCastData
{
    public int p_type;
    public string? p_name;
    public long p_roleId;
}
