namespace Module;

/// <summary>What the windows that show a picture of the screen have in common.</summary>
internal static class Snapshots
{
    /// <summary>They advance by this each frame whatever time has passed, so that a slow load cannot skip them.</summary>
    public const float FrameStep = 0.0666f;

    private const string TearState = "masknode";
    private const int TearCount = 5;

    public static void Return(ref RenderTexture? snapshot)
    {
        if (snapshot != null)
            snapshot.Return();
        snapshot = null;
    }

    /// <summary>Finds the window's picture and makes it cover the screen.</summary>
    public static TextureWidget PictureOf(SceneObject window)
    {
        var picture = window.Child<TextureWidget>("tearTexture");
        picture.Size = new Vector2(UIScreen.Instance.getScreenW(), UIScreen.Instance.getScreenH());
        return picture;
    }

    public static string AnyTearOf(Animator animator)
    {
        var state = TearState + (GameUtils.getRandom(TearCount - 1) + 1);
        return animator.HasState(0, state) ? state : TearState + 1;
    }

    /// <summary>Poses a state some seconds in, and gives how much of it that is.</summary>
    public static float Pose(Animator animator, string state, float seconds)
    {
        animator.Play(state, 0);
        var fraction = seconds / animator.GetState().Length;
        animator.Sample(state, fraction);
        return fraction;
    }
}
