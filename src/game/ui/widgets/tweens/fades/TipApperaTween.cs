/// <summary>Fades a tip in, holds it, and fades it out.</summary>
public class TipApperaTween : TipTween
{
    public void PlayForwad(float oncetime, float staytime) => ShowFor(oncetime, staytime, oncetime, startAlpha: 0);
}
