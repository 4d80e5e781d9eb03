namespace Proto;

/// <summary>A row of any table.</summary>
public interface ITableRow
{
    string Id { get; set; }
}
