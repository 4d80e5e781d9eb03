/// <summary>Shows a packaged movie until it ends or the player skips it, and reports that once.</summary>
[NoPatchSlots]
public class VideoUtils : Component
{
    private const int Played = 1;

    private Action<int>? onSuccess;
    private Routine? m_showing;

    public bool isPlay { get; private set; }

    public string url { get; private set; } = "";

    public void Play(string url, Action<int>? onSuccess)
    {
        (this.url, this.onSuccess) = (url, onSuccess);
        // Stops an earlier showing, whose end would otherwise be reported to the new callback.
        StopRoutine(m_showing);
        m_showing = StartRoutine(Show());
    }

    public void EndReached(VideoPlayer? vp)
    {
        // A key press and the end of Show both arrive here; the first clears isPlay and the other
        // is ignored.
        if (!isPlay)
            return;

        // Cleared before the callback, so that a callback which starts another movie doesn't have
        // its flag reset afterwards.
        isPlay = false;
        FullScreenMovie.Stop();
        onSuccess?.Invoke(Played);
    }

    protected override void OnUpdate()
    {
        if (!Input.Keystrokes.IsEmpty)
            EndReached(null);
    }

    private IEnumerator Show()
    {
        isPlay = true;
        yield return FullScreenMovie.Play(url);
        yield return null;
        yield return null;
        EndReached(null);
    }
}
