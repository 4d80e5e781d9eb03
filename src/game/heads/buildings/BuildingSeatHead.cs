namespace Module;

/// <summary>A head over a seat's head node, which asks for that seat.</summary>
public abstract class BuildingSeatHead<TUI>(string templateName) : TemplateHead<TUI>(templateName) where TUI : OskBehaviour, new()
{
    protected WorldBuildingInterActiveHeadData? m_data;

    protected override Vector3? Anchor => m_data?.p_headPos is { } anchor && anchor != null ? anchor.Position : null;

    /// <summary>The cosine of the least angle off the way the player faces at which a seat is at his back.</summary>
    private const float AtHisBack = -0.5f;

    /// <summary>
    /// How much nearer the lens than the player a seat must lie to count as behind him, where the view shows him before it and
    /// it fades or stands out of the picture; a seat beside him is some way nearer or further as the view turns.
    /// </summary>
    private const float BehindBy = 0.5f;

    /// <summary>Metres from the player within which a seat at his back is one that he sits down on as he stands, a step back.</summary>
    private const float StepBack = 1.2f;

    // A seat at the player's back further than a step, nearer the lens than him, offers no button: he does not see it, the
    // view fades it or has it at the picture's edge, and the button would stand over what lies beyond him, as the swings' court
    // beyond a bench at his back, and a tap on it seat him on the bench behind him. One that he faces or has at his side, or
    // right behind him, keeps its button whatever way the view looks, as the gallery's counter that he stands at facing the
    // camera and the bench by the bakery that he stands before.
    protected override bool IsWithheld => Anchor is { } anchor && WorldObjectManager.Instance.MainPlayer is { } player
        && player.p_Model.p_ModelObject is { } body && body != null && IsAtHisBack(anchor, body.Position, body.Forward)
        && Global.cameraMgr.GetWorldCamera() is { } camera && camera != null
        && IsBehind(anchor, body.Position, camera.Node.Position, camera.Node.Forward);

    /// <summary>Whether a seat lies at the player's back, out of his sight, further than a step.</summary>
    private static bool IsAtHisBack(Vector3 seat, Vector3 player, Vector3 facing)
    {
        var (toSeat, level) = ((seat - player).WithY(0), facing.WithY(0));
        return toSeat.Length() > StepBack && !level.IsTiny && Vector3.Dot(toSeat.Normalized, level.Normalized) < AtHisBack;
    }

    /// <summary>Whether a seat lies nearer the lens than the player, along the level way that the view looks, by more than a little.</summary>
    private static bool IsBehind(Vector3 seat, Vector3 player, Vector3 lens, Vector3 forward)
    {
        var level = forward.WithY(0);
        return !level.IsTiny && Vector3.Dot(player - lens, level.Normalized) - Vector3.Dot(seat - lens, level.Normalized) > BehindBy;
    }

    public void AddToParent(WorldBuildingInterActiveHeadData data)
    {
        m_data = data;
        loadRes();
    }
}
