namespace Module;

/// <summary>A head over a seat's head node, which asks for that seat.</summary>
public abstract class BuildingSeatHead<TUI>(string templateName) : TemplateHead<TUI>(templateName) where TUI : OskBehaviour, new()
{
    protected WorldBuildingInterActiveHeadData? m_data;

    protected override Vector3? Anchor => m_data?.p_headPos is { } anchor && anchor != null ? anchor.Position : null;

    /// <summary>
    /// How much nearer the lens than the player a seat must lie to count as behind him, where the view shows him before it and
    /// it fades or stands out of the picture; a seat beside him is some way nearer or further as the view turns.
    /// </summary>
    private const float BehindBy = 0.5f;

    // A seat behind the player as the view has it offers no button: the button would stand over what lies beyond him, as the
    // swings' court beyond a bench at his back, and a tap on it seat him on the bench he cannot see.
    protected override bool IsWithheld => Anchor is { } anchor && WorldObjectManager.Instance.MainPlayer is { } player
        && Global.cameraMgr.GetWorldCamera() is { } camera && camera != null
        && IsBehind(anchor, player.GetLocation(), camera.Node.Position, camera.Node.Forward);

    /// <summary>Whether a seat lies nearer the lens than the player, along the level way that the view looks, by more than a little.</summary>
    private static bool IsBehind(Vector3 seat, Vector3 player, Vector3 lens, Vector3 forward)
    {
        var level = new Vector3(forward.X, 0, forward.Z);
        if (level.LengthSquared() < 1e-6f)
            return false;

        level = Vector3.Normalize(level);
        return Vector3.Dot(player - lens, level) - Vector3.Dot(seat - lens, level) > BehindBy;
    }

    public void AddToParent(WorldBuildingInterActiveHeadData data)
    {
        m_data = data;
        loadRes();
    }
}
