namespace Module;

/// <summary>The display of a mini game.</summary>
public class MiniGameUI : OskBehaviour
{
    public void toDestory() => Node.Destroy(); // TODO(interactives)
}
