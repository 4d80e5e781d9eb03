/// <summary>Shows a list of objects in turn, like the pages of a flip book.</summary>
public class OskSpriteOrderShow : Component
{
    public List<SceneObject> allShowGos = [];
    public int fps = 10;

    /// <summary>Whether it slows down and pauses with the game.</summary>
    public bool mscaletime;

    private float mDelta;
    private int mIndex;

    protected override void OnStarted() => allShowGos.ForEach(page => page.Active = false);

    protected override void OnUpdate()
    {
        if (allShowGos.Count < 2 || fps <= 0)
            return;

        mDelta += mscaletime ? Clock.Delta : Clock.UnscaledDelta;
        if (mDelta <= 1f / fps)
            return;

        mDelta -= 1f / fps;
        allShowGos[mIndex].Active = false;
        mIndex = (mIndex + 1) % allShowGos.Count;
        allShowGos[mIndex].Active = true;
    }
}
