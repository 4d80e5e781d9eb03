using System.Globalization;

/// <summary>Lets scripts find the role that a system broadcast speaks of.</summary>
public static class BroadCastUtil
{
    private const int RoleParameter = 1;

    /// <summary>Any other kind of parameter, or one that is cut short, gives an empty record.</summary>
    public static BroadCastData getData(rkv paramdata) => paramdata is { type: RoleParameter, detail: [var id, var name, ..] }
        ? new() { p_type = RoleParameter, p_roleId = Convert.ToInt64(id.value, CultureInfo.InvariantCulture), p_name = $"{name.value}" }
        : new();
}
