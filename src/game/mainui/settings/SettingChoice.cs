namespace Module;

/// <summary>A row of buttons of which one is chosen. The choice is only noted; the panel applies it when it is left.</summary>
public class SettingChoice
{
    private readonly List<SettingGroupBtn> buttons = [];
    private int start;

    /// <param name="row">Holds the buttons under "singleBtn".</param>
    /// <param name="onClick">Hears the value of each button that is clicked.</param>
    /// <param name="options">Each button's node, value and text.</param>
    public SettingChoice(SceneObject row, Action<int> onClick, params (string Node, int Value, string Text)[] options)
    {
        foreach (var (node, value, text) in options)
        {
            var button = row.Child($"singleBtn/{node}").Add<SettingGroupBtn>();
            button.p_chooseFunc = onClick;
            button.SetData(value, text);
            buttons.Add(button);
        }
    }

    public int Value { get; private set; }

    public bool IsChanged => Value != start;

    public void StartAt(int value) => Choose(start = value);

    public void Choose(int value)
    {
        Value = value;
        buttons.ForEach(button => button.SetIsChoosed(button.GetData() == value));
    }
}
