/// <summary>Plays particle effects between widgets.</summary>
public class UIParticleEffectManager : BaseManager<UIParticleEffectManager>
{
    public void start() { } // TODO(ui)
}
