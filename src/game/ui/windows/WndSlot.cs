/// <summary>
/// The window that a manager keeps under one name: <see cref="Open"/> builds it and <see cref="Close"/> destroys it, which is
/// what <see cref="PopWindowManager.Register{T}"/> binds to the name. Every step below is optional.
/// </summary>
public sealed class WndSlot<T> where T : BaseWnd, new()
{
    /// <summary>The window while it is open; set before it gets its data, since some call back through their manager.</summary>
    public T? Wnd { get; private set; }

    /// <summary>The layer to build on, when not the window layer; read at each open.</summary>
    public Func<SceneObject>? Layer { get; init; }

    /// <summary>False when the templates after the first are the window's own, such as a cell, and not its frame.</summary>
    public bool Framed { get; init; } = true;

    /// <summary>Gives the window other arguments than those of the open.</summary>
    public Func<object[], object[]>? Arguments { get; init; }

    /// <summary>Runs before the window gets its data, with all the templates.</summary>
    public Action<T, SceneObject[]>? Prepare { get; init; }

    /// <summary>Builds the window in place of all the steps above, for one that is not put together as windows usually are.</summary>
    public Func<SceneObject[], object[], T>? Build { get; init; }

    /// <summary>Runs once the window has its data.</summary>
    public Action<T, object[]>? Opened { get; init; }

    /// <summary>Runs before the window is destroyed.</summary>
    public Action<T>? Closing { get; init; }

    /// <summary>Runs after the window is destroyed, and also at a close that found none.</summary>
    public Action? Closed { get; init; }

    public BaseWnd Open(SceneObject[] templates, object[] list)
    {
        try
        {
            var wnd = Build != null ? Build(templates, list) : Create(templates, list);
            Wnd = wnd;
            Opened?.Invoke(wnd, list);
            return wnd;
        }
        catch
        {
            Wnd = null;
            throw;
        }
    }

    public void Close(object[] list)
    {
        var closing = Wnd;
        if (closing != null)
            Closing?.Invoke(closing);
        Wnd = null;
        if (closing != null)
            closing.toDestory();
        Closed?.Invoke();
    }

    private T Create(SceneObject[] templates, object[] list) =>
        BaseWnd.Create<T>(Framed ? templates : templates[..1], Arguments != null ? Arguments(list) : list, Layer?.Invoke(), wnd =>
        {
            Wnd = wnd;
            Prepare?.Invoke(wnd, templates);
        });
}
