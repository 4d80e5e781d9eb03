/// <summary>A sub-panel that waits to be loaded.</summary>
public class PanelStruct(string name, string ownername, AsynPanelManager.OpenPanel? fincall, object[] parames)
{
    public string name = name;
    public string ownername = ownername;
    public object[] parames = parames;

    /// <summary>It was cancelled while it was loading.</summary>
    public bool isDispose;
    public AsynPanelManager.OpenPanel? fincall = fincall;
}
