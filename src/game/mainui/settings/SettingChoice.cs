namespace Module;

/// <summary>A row of buttons of which one is chosen.</summary>
public static class SettingChoice
{
    /// <param name="row">Holds the buttons under "singleBtn".</param>
    /// <param name="onClick">Hears the value of each button that is clicked.</param>
    /// <param name="options">Each button's node, value and text.</param>
    public static List<SettingGroupBtn> AddButtons(
        SceneObject row, Action<int> onClick, params (string Node, int Value, string Text)[] options)
    {
        List<SettingGroupBtn> buttons = [];
        foreach (var (node, value, text) in options)
        {
            var button = row.Child($"singleBtn/{node}").Add<SettingGroupBtn>();
            button.p_chooseFunc = onClick;
            button.SetData(value, text);
            buttons.Add(button);
        }

        return buttons;
    }

    public static void Mark(List<SettingGroupBtn> buttons, int chosen) =>
        buttons.ForEach(button => button.SetIsChoosed(button.GetData() == chosen));
}
