namespace Module;

/// <summary>A chat line cut into the pieces that a rich text view lays out.</summary>
public class RichLine
{
    public readonly List<LineItem> m_lineItem = [];

    public List<LineItem> lineItem => m_lineItem;

    public void addLineItem(LineItem item) => m_lineItem.Add(item);

    public void addLineItem(ChatInfoType type, string text, string color, object? data, bool linespecial, int fontsize = 0) =>
        m_lineItem.Add(LineItem.create(type, text, color, data, fontsize, linespecial));

    public void clear() => m_lineItem.Clear();
}

/// <summary>The role that a click on a name would name.</summary>
public class RichRoleData
{
    public long p_roleId;
    public string p_rolename = "";
}
