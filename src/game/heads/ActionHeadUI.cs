namespace Module;

/// <summary>A head whose one button, "node/bgsp", acts on the thing it floats over.</summary>
public abstract class ActionHeadUI<TData> : OskBehaviour where TData : class
{
    protected Label m_actionLb;
    protected TData m_data;
    private bool is_init;

    /// <summary>What the button acts on.</summary>
    internal TData Data => m_data;

    public void setData(TData data)
    {
        m_data = data;
        if (!is_init)
        {
            is_init = true;
            m_actionLb = Child<Label>("node/tipLb");
            BindClick("node/bgsp", onClickAction);
            _init();
        }

        initUI();
    }

    /// <summary>Finds the head's own further nodes, once.</summary>
    protected virtual void _init() { }

    /// <summary>Shows the data, at every set.</summary>
    protected virtual void initUI() { }

    protected abstract void onClickAction();
}
