namespace Module;

/// <summary>A menu over a creature, with a page of buttons and a page of cells, that closes at a click anywhere else.</summary>
public abstract class ActionMenuUI<TCell> : OskBehaviour where TCell : Component, new()
{
    protected readonly List<TCell> m_actionCells = [];
    protected SceneObject m_typechooseNode, m_actionchooseNode, m_actionBtnTemplate;
    protected bool is_init;

    private readonly List<SceneObject> m_ownButtons = [];

    protected abstract void DestroyHead();

    protected virtual void _init()
    {
        m_typechooseNode = Child("node/typechoose");
        m_actionchooseNode = Child("node/actionchoose");
        m_actionBtnTemplate = m_actionchooseNode.Hide("chooseBtn");
        Pointer.AnyClick += OnClickDispatch;
        ActionMenus.Opened(this, DestroyHead);
        is_init = true;
    }

    protected override void _OnDestroy()
    {
        Pointer.AnyClick -= OnClickDispatch;
        ActionMenus.Closed(this);
        base._OnDestroy();
    }

    /// <summary>Binds a button whose clicks leave the menu open, as one that turns to another page.</summary>
    protected SceneObject BindMenuButton(SceneObject button, Action handler)
    {
        m_ownButtons.Add(button);
        return button.OnClick(handler);
    }

    /// <summary>Binds a button that does what it says and is done with the menu, which closes as it is clicked.</summary>
    protected SceneObject BindActionButton(SceneObject button, Action handler) => BindMenuButton(button, () =>
    {
        handler();
        DestroyHead();
    });

    /// <summary>Turns to the first page, or to an empty page of cells.</summary>
    protected void ShowPage(bool ofCells)
    {
        m_typechooseNode.Active = !ofCells;
        m_actionchooseNode.Active = ofCells;
        if (!ofCells)
            return;

        m_actionCells.ForEach(cell => cell.Node.Destroy());
        m_actionCells.Clear();
    }

    protected TCell CreateActionCell(Vector3 place)
    {
        var cell = m_actionchooseNode.AddChild(m_actionBtnTemplate).Add<TCell>();
        cell.Node.LocalPosition = place;
        cell.Node.Active = true;
        m_actionCells.Add(cell);
        return cell;
    }

    // How far beside a button's drawn circle and under its caption a press still takes it, in the menu's pixels: about half a
    // fingertip, so that a press aimed at it that lands a little off opens no one else's menu behind it.
    private const float FingertipReach = 20;

    /// <summary>
    /// Lets the buttons of a row, left to right and a step apart, take the presses on their captions and within half a
    /// fingertip of them, each up to halfway to the next.
    /// </summary>
    protected static void ReachForButtons(IReadOnlyList<SceneObject> row, float step)
    {
        var buttons = row.Where(button => button.Active).OrderBy(button => button.LocalPosition.X).ToList();
        foreach (var (index, button) in buttons.Index())
        {
            if (button.Get<Sprite>() is not { } circle)
                continue;

            var drawn = circle.Rect;
            foreach (var caption in button.GetAllBelow<Label>())
            {
                var at = caption.Node.LocalPosition.AsVector2();
                drawn = drawn.Including(Rect.FromCenter(caption.Rect.Center + at, caption.Rect.Size));
            }

            var (half, reach) = (circle.Rect.Size.X / 2, FingertipReach);
            var left = index == 0 ? -half - reach : -step / 2;
            var right = index == buttons.Count - 1 ? half + reach : step / 2;
            var (bottom, top) = (drawn.Min.Y - reach / 2, circle.Rect.Max.Y + reach);
            var box = button.GetOrAdd<HitBox>();
            box.Size = new Vector2(right - left, top - bottom);
            box.Center = new Vector2((left + right) / 2, (bottom + top) / 2);
        }
    }

    private bool GetIsCellGo(SceneObject go) => m_actionCells.Exists(cell => cell.Node == go);

    private void OnClickDispatch(SceneObject go)
    {
        if (!m_ownButtons.Contains(go) && !GetIsCellGo(go))
            DestroyHead();
    }
}

/// <summary>The menus over creatures that are open, so that the back key closes the last one before it asks to leave.</summary>
public static class ActionMenus
{
    private static readonly List<(OskBehaviour Menu, Action Close)> Open = [];

    internal static void Opened(OskBehaviour menu, Action close) => Open.Add((menu, close));

    internal static void Closed(OskBehaviour menu) => Open.RemoveAll(open => open.Menu == menu);

    /// <summary>Closes the menu opened last that still shows, and says whether there was one.</summary>
    public static bool CloseTopmost()
    {
        Open.RemoveAll(open => open.Menu == null || !open.Menu.Node.ActiveInTree);
        if (Open.Count == 0)
            return false;

        Open[^1].Close();
        return true;
    }
}
