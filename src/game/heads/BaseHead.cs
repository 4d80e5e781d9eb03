namespace Module;

/// <summary>A piece of UI that floats over something in the world.</summary>
public class BaseHead
{
    protected SceneObject? m_head;
    protected string? m_path;
    protected SceneObject? m_headTemplate;
    protected SceneObject? m_headTransform;

    public bool p_isdispose;
    public bool p_isVisible = true;

    public virtual void updatePos() { }

    /// <summary>Gives way to what it must not lie over, once every head is placed and their buttons are laid apart.</summary>
    internal virtual void GiveWay() { }

    /// <summary>
    /// The screen pixels that the head's buttons take where other heads' buttons must not lie, with their captions where
    /// <paramref name="withCaptions"/> is set; false where it has none.
    /// </summary>
    internal virtual bool ButtonsInTheWay(out Rect box, bool withCaptions = false)
    {
        box = default;
        return false;
    }

    /// <summary>
    /// The screen pixels that must not lie under a control of the main screen or an open menu, which are drawn over the head:
    /// its buttons with their captions, unless it shows something else to be read whole, as a speech bubble; false where none.
    /// </summary>
    internal virtual bool KeptClearOfControls(out Rect box) => ButtonsInTheWay(out box, withCaptions: true);

    /// <summary>Whether what <see cref="KeptClearOfControls"/> gives must keep clear of the buttons of open menus too, as all but a menu's own must.</summary>
    internal virtual bool KeptClearOfMenus => true;

    /// <summary>Whether what <see cref="KeptClearOfControls"/> gives must keep clear of the other heads' buttons too, as a bubble over them would hide them.</summary>
    internal virtual bool KeptClearOfButtons => false;

    /// <summary>
    /// Whether what <see cref="KeptClearOfControls"/> gives must keep clear of the own player's figure and the name over him too,
    /// as the menu of his cat at his feet would hide his face.
    /// </summary>
    internal virtual bool KeptClearOfOwnPlayer => false;

    /// <summary>
    /// Whether what <see cref="KeptClearOfControls"/> gives must keep clear of the heads of the townspeople near the eye too,
    /// as a button or a menu over one would hide him, the one who offers it among them.
    /// </summary>
    internal virtual bool KeptClearOfTownspeople => false;

    /// <summary>
    /// Whether the head steps out from under what it keeps clear of to the side first, where that way is clear, as a menu
    /// over a person does to stay just over the head rather than climb above it.
    /// </summary>
    internal virtual bool StepsSidewaysFirst => false;

    /// <summary>
    /// The townsperson who offers what the head's buttons do, whose whole figure they keep clear of, so that they stand beside
    /// him rather than on his chest; null for a head that no townsperson offers.
    /// </summary>
    internal virtual WorldBaseObject? Offerer => null;

    /// <summary>
    /// The screen x of the head of the one whom the head speaks for, as a townsperson's bubble or the menu of another player,
    /// which stays under the middle of it wherever it steps, so that it reads as his; false for a head over no one's.
    /// </summary>
    internal virtual bool StandsOverHeadAt(out float x)
    {
        x = 0;
        return false;
    }

    /// <summary>
    /// Whether the head, rather than step off the buttons of an open menu, gives way to them while it would lie over them, as a
    /// townsperson's bubble does, which stepped over or beside the menu would read as the word of the one whose menu it is.
    /// </summary>
    internal virtual bool GivesWayToMenus => false;

    /// <summary>
    /// Told once the head has stepped out from under what it keeps clear of, as far as it may: whether it still lies over some
    /// of that, where it found no way out that kept it over the one it speaks for, or over the buttons of a menu that it gives
    /// way to.
    /// </summary>
    internal virtual void StaysOverWhatItKeepsClearOf(bool isOver) { }

    /// <summary>Moves the head by screen pixels, out of the way of another head's buttons, until it is placed again.</summary>
    internal virtual void StepAside(Vector2 pixels) { }

    public virtual void updateInfo() { }

    public virtual void onLoadFin() => _initVisible();

    public virtual void dispose()
    {
        (m_headTransform, m_path, p_isdispose) = (null, null, true);
        if (m_headTemplate != null)
            Global.assetMgr.release(m_headTemplate);
        m_headTemplate = null;

        if (m_head != null)
        {
            m_head.Active = false;
            m_head.SetParent(null);
            m_head.Destroy();
        }

        m_head = null;
    }

    public virtual void setVisible(bool visible)
    {
        if (visible == p_isVisible)
            return;

        p_isVisible = visible;
        _initVisible();
    }

    public virtual void ReInit(object[] list) { }

    public void _initVisible()
    {
        if (m_head != null)
            m_head.Active = p_isVisible;
    }

    /// <summary>Makes the instance from a loaded template, unless the load failed or the head was disposed meanwhile.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(m_head))]
    protected bool TryInstantiate(object? loaded, SceneObject parent)
    {
        if (loaded is not SceneObject template)
        {
            if (!p_isdispose)
                LoggerHelper.Error($"The head template {m_path} could not be loaded.");
            return false;
        }

        if (p_isdispose || parent == null)
        {
            Global.assetMgr.release(template);
            return false;
        }

        m_headTemplate = template;
        m_head = parent.AddChild(template);
        return true;
    }
}
