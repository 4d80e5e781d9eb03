namespace Module;

/// <summary>
/// The life of an ordinary head: it loads its template, shows it on a UI layer and keeps it over a point, with its buttons
/// inside the screen.
/// </summary>
public abstract class TemplateHead<TUI> : BaseHead where TUI : OskBehaviour, new()
{
    // Pixels that a head's buttons keep from the screen's edges.
    private const float ClearPixels = 8;

    protected TUI? m_headUI;
    protected bool isDispose;
    protected bool isLoading;

    // What the head was last placed for: itself, its point, the view and where its layer stood.
    private SceneObject? m_placedHead, m_placedLayer;
    private (Vector3 Anchor, int View, int Layer) m_placed;
    private readonly List<Button> m_buttons = [];
    private readonly List<Label> m_labels = [];

    /// <param name="templateName">A template of <c>Prefabs/UI/Head</c>.</param>
    protected TemplateHead(string templateName) => m_path = PathManager.Instance.getUITemplatePath("Head/" + templateName);

    protected virtual SceneObject Layer => Global.uiMgr.mainUILayer;

    /// <summary>Whether the head is drawn over the name plates that share its layer, as every head is but a plate.</summary>
    protected virtual bool DrawnOverPlates => true;

    /// <summary>Whether the head is a menu that a tap opened, whose buttons the other heads' buttons give way to.</summary>
    protected virtual bool IsMenu => false;

    // Whether the head's buttons are hidden under an open menu, as last looked in that frame.
    private bool m_givesWayToMenu;
    private int m_menuLookedFrame = -1;

    /// <summary>The point in the world to float over; null leaves the head where it is.</summary>
    protected abstract Vector3? Anchor { get; }

    public void loadRes()
    {
        if (m_headTemplate != null || isLoading || m_path == null)
            return;

        isLoading = true;
        Global.assetMgr.getResource(m_path, OnLoaded, type: AssetType.NORMAL_ASSET);
    }

    public void setData()
    {
        if (m_headUI == null)
            return;

        Fill(m_headUI);
        updatePos();
    }

    public override void updatePos()
    {
        if (m_head == null || Anchor is not { } anchor)
            return;

        if (m_menuLookedFrame != Clock.Frame)
            GiveWayToMenus(m_head);

        var (heads, layer) = (HeadManager.Instance, m_head.Parent);
        var placing = (anchor, heads.IsPlacing ? heads.ViewGeneration : 0, layer is { } parent ? parent.PoseVersion : 0);
        if (heads.IsPlacing && ReferenceEquals(m_placedHead, m_head) && ReferenceEquals(m_placedLayer, layer) && placing == m_placed)
            return;

        m_head.Position = GameUtils.ChangePosFormWorldToUI(anchor);
        var keptOff = KeepsOff && ButtonsBox(out var laid) && KeepOff(WithCaptions(laid)) is { } off && MoveByPixels(m_head, off);

        // A head moved into view, or off what it keeps off, is placed again each time, as its buttons may still be growing in.
        var moved = DrawnOverPlates && Global.cameraMgr.GetWorldCamera().WorldToViewport(anchor).Z >= 0 && KeepButtonsInView(m_head);
        (m_placedHead, m_placedLayer, m_placed) = (moved || keptOff ? null : m_head, layer, placing);
    }

    /// <summary>Whether the buttons are hidden for now, and take no presses, for what they stand over is out of the player's sight.</summary>
    protected virtual bool IsWithheld => false;

    /// <summary>Whether the buttons keep off something in the world that they would hide, as <see cref="KeepOff"/> says.</summary>
    protected virtual bool KeepsOff => false;

    /// <summary>
    /// How far, in screen pixels, the buttons with their captions step from where they stand over the anchor, so as to keep
    /// off what they would hide; null where they stay.
    /// </summary>
    protected virtual Vector2? KeepOff(Rect buttons) => null;

    // Under an open menu the head's buttons are hidden and take no presses, so that the menu's own can be told apart; in photo
    // mode every head is, as what a townsperson says is, since the photo shows none of them.
    private void GiveWayToMenus(SceneObject head)
    {
        m_menuLookedFrame = Clock.Frame;
        var givesWay = UICenterManager.Instance.IsTakingPhoto || IsWithheld
            || DrawnOverPlates && !IsMenu && HeadsOnScreen.AnyMenuOpen && ButtonsBox(out var box) && HeadsOnScreen.AnyMenuOver(box);
        if (givesWay == m_givesWayToMenu)
            return;

        m_givesWayToMenu = givesWay;
        head.GetOrAdd<Widget>().Alpha = givesWay ? 0 : 1;
    }

    /// <summary>Asks again at once whether the head is withheld, once what <see cref="IsWithheld"/> depends on has changed.</summary>
    protected void GiveWayAgain()
    {
        if (m_head != null)
            GiveWayToMenus(m_head);
    }

    // A thing at the edge of the view shows its buttons whole, where they can be pressed; a thing out of view shows none.
    private bool KeepButtonsInView(SceneObject head)
    {
        if (!ButtonsBox(out var box) || !box.Overlaps(new Rect(0, 0, Screen.Width, Screen.Height)))
            return false;

        var inside = new Rect(ClearPixels, ClearPixels, Screen.Width - (2 * ClearPixels), Screen.Height - (2 * ClearPixels));
        var shift = new Vector2(IntoRange(box.X, box.Max.X, inside.X, inside.Max.X), IntoRange(box.Y, box.Max.Y, inside.Y, inside.Max.Y));
        if (shift == Vector2.Zero)
            return false;

        return MoveByPixels(head, shift);
    }

    internal override bool ButtonsInTheWay(out Rect box, bool withCaptions = false)
    {
        box = default;
        if (m_head is not { ActiveInTree: true } || !DrawnOverPlates || IsMenu || !ButtonsBox(out box))
            return false;

        // Buttons hidden under an open menu are in no other head's way, but still step out from under it with their captions.
        if (!withCaptions)
            return !m_givesWayToMenu;

        box = WithCaptions(box);
        return true;
    }

    // A menu keeps clear of the main screen's controls as other heads' buttons do, though no other head's buttons give way to it.
    internal override bool KeptClearOfControls(out Rect box)
    {
        if (!IsMenu)
            return ButtonsInTheWay(out box, withCaptions: true);

        box = default;
        if (m_head is not { ActiveInTree: true } || !ButtonsBox(out box))
            return false;

        box = WithCaptions(box);
        return true;
    }

    internal override bool KeptClearOfMenus => !IsMenu;

    internal override bool KeptClearOfTownspeople => true;

    // The buttons' box grown to take in the head's texts that show beside it, such as the Shop under the baker's hand, and
    // those beside these in turn, such as a crop's name under the time until it is ripe by the plot's bin.
    private Rect WithCaptions(Rect box)
    {
        for (var grown = true; grown;)
        {
            grown = false;
            foreach (var label in m_labels)
            {
                if (!label.IsLive || label.FinalAlpha <= 0 || label.Text.Length == 0)
                    continue;

                var (printed, middle) = (label.PrintedSize, label.Rect.Center);
                var corner = PointerCamera.ToScreen(label.Node.ToWorldPoint(new Vector3(middle - printed / 2, 0)));
                var opposite = PointerCamera.ToScreen(label.Node.ToWorldPoint(new Vector3(middle + printed / 2, 0)));
                var text = Rect.FromCorners(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
                if (text.Overlaps(Grown(box, CaptionReach)) && box.Including(text) is var including && including != box)
                    (box, grown) = (including, true);
            }
        }

        return box;
    }

    // Pixels from the buttons within which a text of the head is taken for a caption of theirs.
    private const float CaptionReach = 24;

    private static Rect Grown(Rect box, float by) => new(box.X - by, box.Y - by, box.Width + 2 * by, box.Height + 2 * by);

    internal override void StepAside(Vector2 pixels)
    {
        // Placed again each time while it steps aside, since what it stepped aside for may have gone.
        if (m_head != null && MoveByPixels(m_head, pixels))
            m_placedHead = null;
    }

    private static bool MoveByPixels(SceneObject head, Vector2 shift)
    {
        var (at, across, up) = (head.Position, head.Position + Vector3.UnitX, head.Position + Vector3.UnitY);
        var origin = PointerCamera.ToScreen(at);
        var (perAcross, perUp) = ((PointerCamera.ToScreen(across) - origin).X, (PointerCamera.ToScreen(up) - origin).Y);
        if (MathF.Abs(perAcross) <= float.Epsilon || MathF.Abs(perUp) <= float.Epsilon)
            return false;

        head.Position = at + new Vector3(shift.X / perAcross, shift.Y / perUp, 0);
        return true;
    }

    // The screen pixels that the head's shown buttons take.
    private bool ButtonsBox(out Rect box)
    {
        GatherAgainIfMenuChanged();
        (box, var found) = (default(Rect), false);
        foreach (var button in m_buttons)
        {
            if (!button.IsLive || button.Node.Get<HitBox>() is not { IsLive: true } hits)
                continue;

            var extent = hits.ScreenExtent();
            (box, found) = (found ? box.Including(extent) : extent, true);
        }

        return found;
    }

    // A menu that turns to its page of cells makes their buttons then, which must keep clear as the first page's do; only a
    // menu is looked at again, as one at most is open and other heads keep the buttons they were made with.
    private int m_gatheredTree;

    private void GatherAgainIfMenuChanged()
    {
        if (!IsMenu || m_head == null || m_gatheredTree == SceneObject.TreeVersion)
            return;

        m_gatheredTree = SceneObject.TreeVersion;
        m_buttons.Clear();
        m_labels.Clear();
        m_head.GetAllBelow(m_buttons, includeInactive: true);
        m_head.GetAllBelow(m_labels, includeInactive: true);
    }

    // How far a span must move to lie within the range, or, if it is longer, to start at the range's start.
    private static float IntoRange(float from, float to, float rangeFrom, float rangeTo) =>
        from < rangeFrom || to - from > rangeTo - rangeFrom ? rangeFrom - from : to > rangeTo ? rangeTo - to : 0;

    public override void dispose()
    {
        if (isDispose)
            return;

        if (m_head != null)
            HeadsOnScreen.Remove(m_head);
        base.dispose();
        (isDispose, m_headUI) = (true, null);
        m_buttons.Clear();
        m_labels.Clear();
    }

    /// <summary>Hands the target to the UI component.</summary>
    protected abstract void Fill(TUI ui);

    /// <summary>The instance is there, filled and placed.</summary>
    protected virtual void OnShown(SceneObject head) { }

    private void OnLoaded(EngineObject? loaded)
    {
        isLoading = false;
        if (!TryInstantiate(loaded, Layer))
            return;

        if (DrawnOverPlates && ReferenceEquals(Layer, Global.uiMgr.mainUIHeadLayer))
            m_head.GetOrAdd<Widget>().Depth = NamePlateSight.OverPlatesDepth;
        HeadsOnScreen.Add(m_head, isPlate: !DrawnOverPlates, IsMenu);
        m_head.GetAllBelow(m_buttons, includeInactive: true);
        m_head.GetAllBelow(m_labels, includeInactive: true);
        if (DrawnOverPlates)
            HeadButtonDrag.AddTo(m_buttons);
        m_headUI = m_head.Add<TUI>();
        setData();
        OnShown(m_head);
        onLoadFin();
    }
}
