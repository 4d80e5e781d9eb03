namespace Module;

/// <summary>One cell of the calendar: a day with its gift and state, or a blank that fills a week.</summary>
public class MonthSignCellData(MonthSignType type, int day, ItemVo? item)
{
    public MonthSignType p_type = type;
    public int p_day = day;
    public ItemVo? p_Item = item;
}
