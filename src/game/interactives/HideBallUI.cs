namespace Module;

/// <summary>The display of a hide-ball match.</summary>
public class HideBallUI : OskBehaviour
{
    public void toDestory() => Node.Destroy(); // TODO(interactives)
}
