/// <summary>Has its label filled with a translated text when it starts.</summary>
public class AutoSet : Component
{
    /// <summary>What to fill; 0 is a label.</summary>
    public int component;

    /// <summary>0 takes the text from the story's table, and 1 from the general one.</summary>
    public int action;

    /// <summary>The text's key.</summary>
    public string args = "";

    protected override void OnStarted() => GameInterface.autoSetMgr?.AwakeCall(Node, component, action, args);
}
