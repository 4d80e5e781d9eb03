/// <summary>Plays the opening movie as soon as it is created.</summary>
[NoPatchSlots]
public class MovieTest : Component
{
    private VideoUtils video;

    public Action? OnSuc { get; set; }

    public string GetMp4Url() => "open.mp4";

    public void OnClick()
    {
        video = Node.GetOrAdd<VideoUtils>();
        video.Play(GetMp4Url(), OnSuccess);
    }

    public void OnSuccess(int i)
    {
        OnSuc?.Invoke();
        LoggerHelper.Debug("play movie success");
    }

    protected override void OnCreated() => OnClick();
}
