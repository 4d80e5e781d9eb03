/// <summary>Fills labels that name their text in their template.</summary>
public class AutoSetManager : BaseManager<AutoSetManager>, IAutoSetManager
{
    private const int LabelComponent = 0;
    private const int StoryText = 0;
    private const int GameText = 1;

    /// <summary>
    /// Registers itself with GameInterface, so callers can reach AwakeCall through that field once
    /// the instance has been created.
    /// </summary>
    public AutoSetManager() => GameInterface.autoSetMgr = this;

    public void AwakeCall(SceneObject go, int component, int action, string args)
    {
        if (component == LabelComponent)
            procUILabel(go, action, args);
    }

    private static void procUILabel(SceneObject go, int action, string args)
    {
        var word = action switch
        {
            GameText => localization.Instance.Find(args)?.word,
            StoryText => scenario_localization.Instance.Find(args)?.word,
            _ => null,
        };
        // An unknown action, a key without a row or a node without a label leaves the template's
        // own text standing.
        if (word != null && go.Get<Label>() is { } label)
            label.Text = word;
    }
}
