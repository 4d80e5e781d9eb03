namespace Module;

/// <summary>The main screen's red envelope.</summary>
public class HongbaoAnimation : OskBehaviour
{
    public void Init() => Node.Active = false; // TODO(items)

    public void OnHongbaoChange() { } // TODO(items)
}
