/// <summary>Owns the UI root and its layers.</summary>
public class UIManager : BaseManager<UIManager>
{
    public void start() { } // TODO(ui)
}
