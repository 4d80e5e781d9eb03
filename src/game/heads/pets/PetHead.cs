namespace Module;

/// <summary>The name plate over the player's own cat.</summary>
public class PetHead() : NamePlateHead<WorldMainPetCreature, PetHeadUI>("PetHead", isCats: true)
{
    private SceneObject? m_bars, m_sign;
    private int m_linesLookedFrame = -1;

    public void OnDoingQuestChange()
    {
        if (m_headUI != null)
            m_headUI.OnDoingQuestChange();
    }

    /// <summary>The plate's button, which the guide points at.</summary>
    public Widget? GetChooseWidget() => m_headUI == null ? null : m_headUI.GetChooseWidget();

    protected override void Fill(PetHeadUI ui, WorldMainPetCreature creature) => ui.SetData(creature);

    protected override void OnShown(SceneObject head) => (m_bars, m_sign) = (head.Find("node/questnode"), head.Find("node/task"));

    internal override void GiveWay()
    {
        base.GiveWay();
        if (m_linesLookedFrame == Clock.Frame || m_head is not { ActiveInTree: true })
            return;

        m_linesLookedFrame = Clock.Frame;
        GiveWayIfUnder(m_bars);
        GiveWayIfUnder(m_sign);
    }

    // The lines over the cat's name, the bars of the needs it meets and the sign of its wish, give way on their own where
    // they would lie under what is tapped or read, as the Carry of the cat's own menu or the baker's Shop, while the name
    // keeps to the plates' rules.
    private static void GiveWayIfUnder(SceneObject? lines)
    {
        if (lines == null)
            return;

        var (found, box) = (false, default(Rect));
        Include(lines, ref found, ref box);
        var (fader, alpha) = (lines.GetOrAdd<Widget>(), found && NamePlateSight.LiesOverButtonsOrSigns(box) ? 0f : 1f);
        if (fader.Alpha != alpha)
            fader.Alpha = alpha;
    }

    // The screen pixels of the texts and pictures that show below the node, by index, as this runs for the cat in every frame.
    private static void Include(SceneObject node, ref bool found, ref Rect box)
    {
        if (!node.ActiveInTree)
            return;

        Rect? shown = node.Get<Label>() is { Text.Length: > 0 } label ? HeadsOnScreen.TextPixels(label)
            : node.Get<Sprite>() is { } picture ? HeadsOnScreen.PixelsOf(picture) : null;
        if (shown is { } pixels)
            (box, found) = (found ? box.Including(pixels) : pixels, true);

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Include(children[i], ref found, ref box);
    }
}
