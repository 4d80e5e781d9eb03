/// <summary>Shows in turn, by name, all pictures of its sprite's atlas whose names begin with a prefix.</summary>
public class QeSpriteAnimation : OskBehaviour
{
    private readonly List<string> mSpriteNames = [];
    /// <summary>
    /// Neither setting nor reporting changes this list in place; both put a new one here, which
    /// ReportPass relies on.
    /// </summary>
    private List<(Action Call, bool IsOneShot)> onOnceFinished = [];

    [Stored] private int FPS = 10;
    [Stored] private string Prefix = "";
    [Stored] private bool mLoop = true;
    [Stored] private bool mSnap;
    [Stored] private bool mscaletime;

    private Sprite? mSprite;
    private float mDelta;
    private int mIndex;
    private bool mActive = true;

    public int frames => mSpriteNames.Count;

    public bool isPlaying => mActive;

    public int framesPerSecond { get => FPS; set => FPS = value; }

    /// <summary>The sprite takes the size of each picture.</summary>
    public bool framesFix { get => mSnap; set => mSnap = value; }

    public bool loop { get => mLoop; set => mLoop = value; }

    /// <summary>Follows game time instead of real time.</summary>
    public bool timeScale { get => mscaletime; set => mscaletime = value; }

    public string namePrefix
    {
        get => Prefix;
        set
        {
            if (Prefix == value)
                return;

            Prefix = value;
            RebuildSpriteList();
        }
    }

    /// <summary>Makes this the only callback for the end of each pass.</summary>
    public void SetOnOnceFinished(Action? del, bool oneShot = false) => onOnceFinished = del == null ? [] : [(del, oneShot)];

    public void Play() => mActive = true;

    public void Pause() => mActive = false;

    public void ResetToBeginning()
    {
        (mIndex, mActive) = (0, true);
        if (frames > 0)
            ShowFrame();
    }

    /// <summary>
    /// Can run at any time, and setting a new prefix runs it at once. The index is kept: if it lies
    /// past the end of a shorter list, the next step wraps it to 0.
    /// </summary>
    public void RebuildSpriteList()
    {
        if (mSprite == null)
            mSprite = Node.Get<Sprite>();
        mSpriteNames.Clear();
        if (mSprite == null || mSprite.Atlas is not { } atlas)
            return;

        var names = atlas.Annexes.Prepend(atlas).SelectMany(part => part != null ? part.Images ?? [] : []).Select(image => image.Name);
        // The comparison is case-sensitive, and an empty or null prefix lets in every picture.
        mSpriteNames.AddRange(names.Where(name => name.StartsWith(Prefix ?? "", StringComparison.Ordinal)));
        // The order of names is the order of play. It goes by text, so "a10" comes before "a2"
        // unless the numbers are padded with zeros.
        mSpriteNames.Sort(StringComparer.InvariantCulture);
    }

    protected override void _Start() => RebuildSpriteList();

    protected override void OnUpdate()
    {
        // With fewer than two pictures nothing advances, so the callbacks for the end of a pass do
        // not run either.
        if (!mActive || frames < 2 || FPS <= 0)
            return;

        mDelta += mscaletime ? Clock.Delta : Clock.UnscaledDelta;
        if (mDelta <= 1f / FPS)
            return;

        // At most one step is taken per update, and the rest of the time is carried over. At 10
        // pictures a second, an update of 0.25 s shows one new picture and leaves 0.15 s, enough
        // for another step in the next update.
        mDelta -= 1f / FPS;
        var endsPass = ++mIndex >= frames;
        // Without looping, playing stops here and ShowFrame is skipped, so the last picture stays
        // on the sprite although the index is back at 0.
        if (endsPass)
            (mIndex, mActive) = (0, mLoop);
        if (mActive)
            ShowFrame();
        if (endsPass)
            ReportPass();
    }

    private void ShowFrame()
    {
        mSprite!.Image = mSpriteNames[mIndex];
        if (mSnap)
            mSprite.SizeToPicture();
    }

    private void ReportPass()
    {
        // The one-shot callbacks are dropped before any is called, so a callback may itself call
        // SetOnOnceFinished without its new entry being overwritten.
        var due = onOnceFinished;
        onOnceFinished = due.FindAll(callback => !callback.IsOneShot);
        due.ForEach(callback => callback.Call());
    }
}
