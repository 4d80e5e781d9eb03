namespace Module;

/// <summary>A head whose one button, "node/bgsp", acts on the thing it floats over.</summary>
public abstract class ActionHeadUI<TData> : OskBehaviour where TData : class
{
    protected Label m_actionLb;
    protected TData m_data;
    private bool is_init;

    public void setData(TData data)
    {
        m_data = data;
        if (is_init)
            return;

        is_init = true;
        m_actionLb = Child<Label>("node/tipLb");
        BindClick("node/bgsp", onClickAction);
    }

    protected abstract void onClickAction();
}
