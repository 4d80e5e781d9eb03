/// <summary>Shows a tip at once, holds it, and fades it out.</summary>
public class TipDisAppearTween : TipTween
{
    public void PlayForwad(float staytime, float disapperatime) => ShowFor(0, staytime, disapperatime, startAlpha: 1);
}
