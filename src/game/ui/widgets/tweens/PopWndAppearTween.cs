/// <summary>Unfolds and folds a pop-up.</summary>
public class PopWndAppearTween : OskBehaviour
{
    public void PlayReverse(float time, Action? action) => action?.Invoke(); // TODO(ui)
}
