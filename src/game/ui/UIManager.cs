/// <summary>Owns the UI root and its layers.</summary>
public class UIManager : BaseManager<UIManager>
{
    public void start() { } // TODO(ui)

    public SceneObject wndLayer => SceneObject.FindInScene("UIRoot/WndLayer")!; // TODO(ui)

    public float UICameraResultDis => 0; // TODO(ui)
}
