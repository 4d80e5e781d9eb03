namespace Proto;

/// <summary>An inner list of a field that holds lists of texts.</summary>
public sealed class StringList
{
    public List<string> list = [];

    public static StringList WrapStringList(List<string> strList) => new() { list = strList };
}
