/// <summary>Grows a window as it opens.</summary>
public class OpenUITweenScale : OskBehaviour
{
    public void Play(Vector3 from, Vector3 to, float duration, float delay, Action? fincall) => fincall?.Invoke(); // TODO(ui)
}
