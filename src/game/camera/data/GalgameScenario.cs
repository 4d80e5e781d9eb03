/// <summary>A list of story events for scripts to play.</summary>
public class GalgameScenario : OskBehaviour
{
    public List<GalgameEvent> p_event = [];

    [Stored]
    public class GalgameEvent
    {
        public int index;
        public int continueType;
        public float frame;
        public int action;
        public List<string> args = [];
    }
}
