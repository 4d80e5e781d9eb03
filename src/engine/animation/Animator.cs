namespace Purrlieu.Engine.Animation;

/// <summary>Plays the states of a controller on its node and the nodes below.</summary>
public sealed partial class Animator : Component
{
    /// <summary>As a layer: the first one that holds the state.</summary>
    public const int AnyLayer = -1;

    private readonly Dictionary<int, float> parameters = [];
    private AnimatorController? assigned;
    private LayerPlayer[] players = [];
    private StateBehaviour[][] behaviours = [];

    /// <summary>Assigning another controller starts it afresh, with new behaviours and its own parameter values.</summary>
    [Stored, MainMember]
    public AnimatorController? Controller
    {
        get => assigned;
        set
        {
            if (ReferenceEquals(assigned, value))
                return;
            if (value != null)
                Rebind();
            boundPose = null;
            assigned = value;
            Load(value);
        }
    }

    [Stored]
    public float Speed { get; set; } = 1;

    [Stored]
    public AnimatorUpdateMode UpdateMode { get; set; }

    public int LayerCount => players.Length;

    /// <summary>The number that stands for a state's or a parameter's name; the same in every run.</summary>
    public static int Hash(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    /// <summary>-1 when there is none of that name.</summary>
    public int GetLayerIndex(string name)
    {
        for (var i = 0; i < players.Length; i++)
        {
            if (assigned!.Layers[i].Name == name)
                return i;
        }

        return -1;
    }

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0;

    public void SetLayerWeight(int layer, float weight) => LayerAt(layer)?.Weight = Math.Clamp(weight, 0, 1);

    /// <summary>False for a layer that does not exist, -1 included.</summary>
    public bool HasState(int layer, string state) => layer >= 0 && FindState(state, layer) != null;

    /// <summary>The state last started on a layer; during a fade, the one fading in.</summary>
    public StateInfo GetState(int layer = 0) => LayerAt(layer)?.Current ?? default;

    public bool IsFading(int layer = 0) => LayerAt(layer)?.IsFading ?? false;

    /// <summary>Starts or restarts a state; the next evaluation shows exactly that time. An unknown state is ignored.</summary>
    public void Play(string state, int layer = AnyLayer, float normalizedTime = 0)
    {
        if (FindState(state, layer) is { } found)
            StartState(found, normalizedTime, 0);
    }

    public void PlayAtSeconds(string state, int layer, float seconds)
    {
        if (FindState(state, layer) is { } found)
            StartState(found, seconds / found.Length(parameters), 0);
    }

    /// <summary>Starts a state from its beginning, fading it in over a fraction of its own length.</summary>
    public void CrossFade(string state, float fraction, int layer = AnyLayer)
    {
        if (FindState(state, layer) is { } found)
            StartState(found, 0, fraction * found.Length(parameters));
    }

    public float GetFloat(int parameter) => parameters.GetValueOrDefault(parameter);

    public float GetFloat(string parameter) => GetFloat(Hash(parameter));

    public void SetFloat(int parameter, float value) => parameters[parameter] = value;

    public void SetFloat(string parameter, float value) => SetFloat(Hash(parameter), value);

    public int GetInt(int parameter) => (int)GetFloat(parameter);

    public void SetInt(int parameter, int value) => SetFloat(parameter, value);

    /// <summary>This animator's own behaviours of a kind, from all states.</summary>
    public T[] GetBehaviours<T>() where T : StateBehaviour => [.. behaviours.SelectMany(ofState => ofState).OfType<T>()];

    public T? GetBehaviour<T>() where T : StateBehaviour => GetBehaviours<T>().FirstOrDefault();

    private void Load(AnimatorController? controller)
    {
        parameters.Clear();
        if (controller is null)
        {
            (players, behaviours) = ([], []);
            return;
        }

        foreach (var (name, value) in controller.Parameters)
            SetFloat(name, value);
        var states = controller.Plan.States;
        behaviours = [.. states.Select(state => state.Source.Behaviours.Select(behaviour => behaviour.Copy()).ToArray())];
        players = [.. controller.Layers.Select((layer, index) =>
            new LayerPlayer(parameters, states.Find(state => state.Layer == index), layer.Weight))];
        Rewind();
    }

    private void StartState(StatePlan state, float normalizedTime, float fadeSeconds)
    {
        players[state.Layer].Start(state, normalizedTime, fadeSeconds);
        mustPose = true;
    }

    private void Rewind()
    {
        foreach (var layer in players)
            layer.Rewind();
    }

    private LayerPlayer? LayerAt(int layer) => (uint)layer < players.Length ? players[layer] : null;

    private StatePlan? FindState(string name, int layer)
    {
        for (var i = 0; i < players.Length; i++)
        {
            if ((layer == AnyLayer || layer == i) && assigned!.Plan.Layers[i].TryGetValue(name, out var state))
                return state;
        }

        return null;
    }
}
