/*
 * Advances the layers, poses the nodes and then calls the state behaviours. Animators calls Step,
 * which picks the seconds by the update mode and passes them to Evaluate; that undoes earlier
 * bends, mixes the layers into the bound pose, writes it and raises Posed. Behaviours come last,
 * since they may start states, assign another controller or destroy the animator.
 */
namespace Purrlieu.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Stops behaviours that keep starting each other's states from hanging a frame.</summary>
    private const int MostReportsPerLayer = 32;

    private Pose? boundPose;
    private float unspentTime;
    private bool isReporting;

    internal bool IsListed { get; set; }

    /// <summary>Advances by some seconds, writes the pose and tells the behaviours; also while disabled. 0 only poses.</summary>
    public void Evaluate(float seconds) => Evaluate(seconds, poses: true);

    private void Evaluate(float seconds, bool poses)
    {
        if (assigned is null || IsDestroyed)
            return;

        // Bends from Reach and Turn are undone before Bind can look at the nodes, so that they are
        // not taken for the nodes' own rotations.
        if (poses)
            Straighten();
        var pose = boundPose ?? Bind();
        var layers = players;
        foreach (var layer in layers)
        {
            layer.Advance(seconds * Speed);
            if (poses)
                layer.MixInto(pose);
        }

        // mustPose is cleared before Posed is raised, so a state started by a handler still forces
        // the next step to pose.
        if (poses)
        {
            (mustPose, this.poses) = (false, this.poses + 1);
            pose.Write();
            Posed?.Invoke();
        }

        // A behaviour may call Evaluate itself; that inner call advances and poses but returns
        // here, so reports do not nest.
        if (isReporting)
            return;

        isReporting = true;
        foreach (var layer in layers)
            Report(layer, layers);
        isReporting = false;
    }

    /// <summary>Looks for the animated nodes again, after some were added or replaced.</summary>
    public void Rebind()
    {
        poses++;
        boundPose?.Write();
        boundPose = null;
        mustPose = true;
    }

    /// <summary>Shows a state of the first layer at a normalized time, and leaves the animator paused there.</summary>
    public void Sample(string state, float normalizedTime)
    {
        Enabled = false;
        Play(state, 0, normalizedTime);
        Evaluate(0);
    }

    protected override void OnEnabled() => Animators.Add(this);

    protected override void OnDisabled()
    {
        // Disabling the component pauses; hiding the object starts it over.
        if (!Node.ActiveInTree)
            Rewind();
    }

    internal void Step()
    {
        var seconds = UpdateMode == AnimatorUpdateMode.UnscaledTime ? Clock.UnscaledDelta : Clock.Delta;
        // With a fixed step of 0.02 s, a frame of 0.05 s advances 0.04 and carries 0.01 over to
        // the next.
        if (UpdateMode == AnimatorUpdateMode.FixedStep)
        {
            seconds += unspentTime;
            unspentTime = seconds % Clock.FixedStep;
            seconds -= unspentTime;
        }

        Evaluate(seconds, PosesThisFrame());
    }

    private Pose Bind()
    {
        // Masks are made from this pose, so each new pose needs them set again.
        boundPose = new Pose(Node, assigned!.Plan.Slots);
        for (var i = 0; i < players.Length; i++)
            players[i].Mask = boundPose.MaskOf(assigned.Layers[i].Mask);
        return boundPose;
    }

    private void Report(LayerPlayer layer, LayerPlayer[] layers)
    {
        layer.BeginReports();
        for (var count = 0; count < MostReportsPerLayer && StillPlays(layers); count++)
        {
            if (!layer.TryTakeReport(out var report, out var state, out var info))
                return;
            foreach (var behaviour in behaviours[state.Index])
            {
                if (StillPlays(layers))
                    Tell(behaviour, report, info);
            }
        }
    }

    /// <summary>
    /// Load replaces the players array, so a different reference means that a callback has assigned
    /// another controller.
    /// </summary>
    private bool StillPlays(LayerPlayer[] layers) => layers == players && !IsDestroyed;

    private void Tell(StateBehaviour behaviour, StateReport report, StateInfo info)
    {
        // Catching here lets the remaining behaviours run and lets Evaluate reset isReporting,
        // without which reports would stop for good.
        try
        {
            if (report == StateReport.Enter)
                behaviour.OnEnter(this, info);
            else if (report == StateReport.Frame)
                behaviour.OnFrame(this, info);
            else
                behaviour.OnExit(this, info);
        }
        catch (Exception problem)
        {
            Log.Exception(problem);
        }
    }
}
