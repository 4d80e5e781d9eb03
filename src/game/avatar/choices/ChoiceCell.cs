namespace Module;

/// <summary>A cell that shows whether it is the chosen one.</summary>
public interface IChoiceCell
{
    void UpdateIsSelected();
}

/// <summary>A cell that reports clicks to its owner, and asks it what is chosen.</summary>
public interface IChoiceCell<TChoice> : IChoiceCell
{
    Action<TChoice> OnChooseCellFunc { get; set; }
    Func<TChoice, bool> OnGetIsChoosed { get; set; }
}

/// <summary>A picture to pick from a grid. The cell holds no selection of its own.</summary>
public abstract class ChoiceCell<TData, TChoice> : QeCell<TData>, IChoiceCell<TChoice>
{
    protected Sprite m_iconSp;
    protected SceneObject m_selectNode;

    public Action<TChoice> OnChooseCellFunc { get; set; }
    public Func<TChoice, bool> OnGetIsChoosed { get; set; }

    /// <summary>What a click on this cell chooses.</summary>
    protected abstract TChoice Choice { get; }

    public override object? GetDataId() => Data == null ? null : Choice;

    public override void updateUI()
    {
        _initCell();
        _initSelected();
    }

    public void UpdateIsSelected() => _initSelected();

    public void onClickBg() => OnChooseCellFunc(Choice);

    /// <summary>Draws everything but the selection mark.</summary>
    protected abstract void _initCell();

    protected override void init()
    {
        BindCellClick("bgsp", onClickBg);
        m_iconSp = Child<Sprite>("bgsp/iconsp");
        m_selectNode = Child("bgsp/sleectsp");
    }

    private void _initSelected() => m_selectNode.Active = OnGetIsChoosed(Choice);
}
