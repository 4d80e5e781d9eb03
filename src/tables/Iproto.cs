namespace Proto;

/// <summary>A config table, as its loader sees it.</summary>
public interface Iproto
{
    bool LoadFromJson(string jsonObjects);

    /// <summary>Takes the overlay that replaces the translated field of rows parsed from now on.</summary>
    bool LoadLanDataFromJson(string? jsonLanData);

    string getTxtName();

    /// <summary>Whether the table has an overlay file for this language number.</summary>
    bool checkSupportLan(int lan);

    /// <summary>Makes the class's <c>Instance</c> ask the loader again.</summary>
    void resetInstance();

    /// <summary>Parses every row that is still text.</summary>
    void preparefull();
}
