/// <summary>Lightning, made by swapping the map's light maps for brighter ones.</summary>
[NoPatchSlots]
public class MapFlash : Component
{
    public List<Texture> flashs = [];
    public string audio = "";

    /// <summary>Frames of calm between strikes.</summary>
    public int interval = 100;

    /// <summary>
    /// The light maps found in place when the strike cycle was set up; between flashes they go back
    /// in.
    /// </summary>
    private IReadOnlyList<Texture> backs = [];
    private bool isInit;
    private int frame;

    public void setIsFlash(bool isFlash) => Lighting.LightMaps = isFlash ? flashs : backs;

    public void tryinit()
    {
        // Runs its body once only: a second capture during a flash would take the bright maps for
        // the calm ones.
        if (!isInit && GamePerformance.Instance.IsUseWeatherSystem && Lighting.LightMaps.Count > 0)
            (frame, isInit, backs) = (0, true, Lighting.LightMaps);
    }

    protected override void OnStarted() => tryinit();

    protected override void OnUpdate()
    {
        // Tried again each frame, since the light maps may not be there yet at the start.
        tryinit();
        if (!isInit)
            return;

        var sinceStrike = ++frame - interval;
        if (sinceStrike == 0)
            GameInterface.p_soundmgr?.playUIEffectSound(audio);
        // With an interval of 100, frames 100 to 109, 120 to 124 and 130 to 140 are bright; frame
        // 141 puts the calm maps back before the count restarts.
        if (sinceStrike >= 0)
            setIsFlash(sinceStrike is < 10 or (>= 20 and < 25) or (>= 30 and <= 40));
        if (sinceStrike > 40)
            frame = 0;
    }
}
