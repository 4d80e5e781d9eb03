namespace Module;

/// <summary>The events of a story scene, for a script that installs a callback.</summary>
public class ScenarioDirectorActor : FrameEventActor<ScenarioDirectorActor>
{
    public List<ActionEvent> p_event = [];

    [Stored]
    public class ActionEvent : FrameEvent;
}
