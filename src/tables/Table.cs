using System.Globalization;

namespace Proto;

/// <summary>What all config tables do: keep each row as text, and parse it when it is first asked for.</summary>
public abstract class Table<TTable, TRow>(string name) : Iproto
    where TTable : Table<TTable, TRow>
    where TRow : class, ITableRow, new()
{
    private const int FirstLanguage = 1;
    private const int LastLanguage = 19;

    private static TTable? m_instance;

    private readonly Dictionary<string, TRow> table = [];
    private OrderedDictionary<string, string>? jsonData;
    private OrderedDictionary<string, string>? lanData;
    private List<TRow>? _list;

    /// <summary>All rows in file order. Null only for a table that was never given a text.</summary>
    public List<TRow> _table => _list ?? AllRows();

    public int Count => jsonData?.Count ?? table.Count;

    public string getTxtName() => name + ".txt";

    public virtual bool checkSupportLan(int lan) => false;

    public void resetInstance() => m_instance = null;

    public bool LoadFromJson(string jsonObjects)
    {
        jsonData = MiniJsonHelper.VarnDictParser("", jsonObjects);
        lanData = null;
        return true;
    }

    public bool LoadLanDataFromJson(string? jsonLanData)
    {
        if (!string.IsNullOrEmpty(jsonLanData))
            lanData = MiniJsonHelper.VarnDictParser("", jsonLanData);
        return true;
    }

    /// <summary>The row with this id, or null.</summary>
    public TRow? Find(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        if (table.TryGetValue(key, out var row))
            return row;
        return jsonData is not null && jsonData.TryGetValue(key, out var text) ? Add(key, ParseRow(text), false) : null;
    }

    /// <summary>The row with this numeric id, or null; a row already read is found without making its key's text.</summary>
    public TRow? Find(long key)
    {
        Span<char> digits = stackalloc char[20];
        key.TryFormat(digits, out var length, default, CultureInfo.InvariantCulture);
        return table.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(digits[..length], out var row)
            ? row
            : Find(key.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A row that has to exist; the error names the table and the id when it does not.</summary>
    public TRow Get(string key) => Find(key) ?? throw new KeyNotFoundException($"{name} has no row \"{key}\".");

    public TRow Get(long key) => Get(key.ToString(CultureInfo.InvariantCulture));

    public void ListItem(Action<TRow> Func) => AllRows().ForEach(Func);

    public TRow? First() => AllRows().FirstOrDefault();

    public TRow? Last() => AllRows().LastOrDefault();

    public void preparefull()
    {
        if (jsonData is null)
            return;

        // Assigned only once complete, so that a broken row never passes for the end of the table.
        _list = [.. jsonData.Select(entry => table.GetValueOrDefault(entry.Key) ?? Add(entry.Key, ParseRow(entry.Value), true))];
        jsonData = null;
        lanData = null;
    }

    protected static TTable Obtain(string className)
    {
        if (m_instance is not null)
            return m_instance;
        var getTable = TablesConfig.getTable ?? throw new InvalidOperationException($"{className} was read before any table was loaded.");
        return m_instance = (getTable(className) as TTable)!;
    }

    protected static bool IsLanguage(int lan) => lan is >= FirstLanguage and <= LastLanguage;

    protected abstract void Read(TRow row, Dictionary<string, object?> item);

    protected virtual void Translate(TRow row, Dictionary<string, object?> item)
    {
    }

    private static Dictionary<string, object?> ParseRow(string text) =>
        MiniJson.Parse(text) as Dictionary<string, object?> ?? throw new InvalidCastException($"A row must be a JSON object: {text}");

    private List<TRow> AllRows()
    {
        preparefull();
        return _list!;
    }

    private TRow Add(string id, Dictionary<string, object?> item, bool ispreparefull)
    {
        var row = new TRow { Id = id };
        Read(row, item);
        if (lanData is not null)
            Translate(row, ParseRow(lanData[id]));
        table[id] = row;
        if (ispreparefull)
            return row;

        if (table.Count == jsonData!.Count)
        {
            preparefull();
        }
        else
        {
            // The entries stay, because they hold the order and the count.
            jsonData[id] = "";
            lanData?[id] = "";
        }

        return row;
    }
}
