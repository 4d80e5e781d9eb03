namespace Module;

/// <summary>The events of a cut scene, which <see cref="DirectorController"/> fires.</summary>
public class DirectorActor : FrameEventActor<DirectorActor>
{
    public List<ActionEvent> p_event = [];

    [Stored]
    public class ActionEvent : FrameEvent;
}
