namespace Module;

/// <summary>Lets an animator state report to the <see cref="ActionController"/>, and holds the state's timed events.</summary>
public class ActionActor : StateBehaviour
{
    public List<ActionEvent> p_event = [];
    [NotStored] public Action<StateInfo, ActionActor>? p_onStateMove;
    [NotStored] public Action<StateInfo, ActionActor>? p_onStateExit;
    [NotStored] public Action<StateInfo, ActionActor>? p_onStateEnter;

    public override void OnEnter(Animator animator, StateInfo state) => p_onStateEnter?.Invoke(state, this);

    public override void OnExit(Animator animator, StateInfo state) => p_onStateExit?.Invoke(state, this);

    public override void OnFrame(Animator animator, StateInfo state) => p_onStateMove?.Invoke(state, this);

    /// <summary>Something that happens between two normalised times of a state.</summary>
    [Stored]
    public class ActionEvent
    {
        public float trigger_time;
        public float end_time;

        /// <summary>An <see cref="ActorEventProc.ActionEventType"/>.</summary>
        public int action;
        public List<int> args = [];

        /// <summary>The name of a sound or of a face animation.</summary>
        public string helpArg = "";
        public Curve animationCurve = Curve.Of(new CurveKey(0, 0, 0, 1), new CurveKey(1, 1, 1, 0));
        public List<CemeraMove>? cameramoves;
    }

    [Stored]
    public struct CemeraMove
    {
        public Vector3 pos;
        public Vector3 rotation;
        public float filedOfView;
    }
}
