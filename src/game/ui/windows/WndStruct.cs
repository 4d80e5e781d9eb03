/// <summary>A window that waits to be opened.</summary>
public class WndStruct(string name, object[] parames)
{
    public string name = name;
    public object[] parames = parames;

    /// <summary>It was closed before it was built.</summary>
    public bool isDispose;
    public int order;
}
