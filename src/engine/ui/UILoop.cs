using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.UI;

/// <summary>The toolkit's part of every frame: events, layout and handing batches to cameras.</summary>
internal sealed class UILoop : IDrawSource
{
    private static bool joined;

    /// <summary>Called as soon as there is any UI.</summary>
    public static void Join()
    {
        if (joined)
            return;

        joined = true;
        Loop.Add(Phase.UIEvents, Pointer.Update);
        Loop.Add(Phase.Layout, LayOut);
        Loop.Resetting += Pointer.Reset;
        Drawing.AddSource(new UILoop());
    }

    public void Submit(Camera camera, DrawList list)
    {
        if (!Panel.AnyIsSeenBy(camera))
            return;

        // Game code may render a camera by hand at any point of the frame.
        LayOut();
        Panel.SubmitAll(camera, list);
    }

    private static void LayOut()
    {
        ScreenRoot.RescaleAll();
        Anchor.ApplyAll();
        Panel.RefreshAll();
    }
}
