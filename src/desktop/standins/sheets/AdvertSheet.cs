using Purrlieu.Engine.UI;

namespace Purrlieu.Desktop;

/// <summary>Fills the few seconds in which an advert would play.</summary>
internal sealed class AdvertSheet : Component
{
    private const float Seconds = 3;

    private ProgressBar bar = null!;
    private Action<bool> closed = null!;
    private float played;

    /// <summary>Ends in <paramref name="failed"/>, or in <paramref name="closed"/> with whether it was watched to the end.</summary>
    public static void Play(bool isRewarded, Action shown, Action<string> failed, Action<bool> closed)
    {
        // Opened before the service answers, so that its veil keeps the player from asking twice.
        var sheet = Sheet.Open(nameof(AdvertSheet));
        PlatformService.Ask("advert", () =>
        {
            sheet.Child("card").Active = true;
            sheet.Child("card/rewardNote").Active = isRewarded;
            var advert = sheet.Add<AdvertSheet>();
            (advert.bar, advert.closed) = (sheet.Child<ProgressBar>("card/bar"), closed);
            sheet.Child("card/closeBtn").OnClick(() => advert.End(wasWatched: false));
            shown();
        }, reason =>
        {
            Sheet.Close(sheet);
            failed(reason);
        });
    }

    protected override void OnUpdate()
    {
        played += Clock.UnscaledDelta;
        bar.Value = played / Seconds;
        if (played >= Seconds)
            End(wasWatched: true);
    }

    private void End(bool wasWatched)
    {
        Sheet.Close(Node);
        closed(wasWatched);
    }
}
