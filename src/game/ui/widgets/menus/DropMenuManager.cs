/// <summary>The windows that reopen on the choice made last.</summary>
public enum DropMenuType
{
    ITEM = 0,
    QUEST = 1,
}

/// <summary>Remembers the last choice of each drop menu while the game runs.</summary>
public class DropMenuManager : BaseManager<DropMenuManager>
{
    private readonly Dictionary<DropMenuType, int> m_DropList = [];

    public int getDropIndex(DropMenuType type) => m_DropList.GetValueOrDefault(type);

    public void setDropIndex(DropMenuType type, int index) => m_DropList[type] = index;
}
