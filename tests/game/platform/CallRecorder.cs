namespace Purrlieu.Game.Tests;

/// <summary>Stands behind one of the phone's classes and notes each call as "method(texts and numbers)".</summary>
public sealed class CallRecorder : IAnswersAnyCall
{
    private readonly List<string> calls = [];

    public CallRecorder(string className) => Phone.Provide(className, this);

    /// <summary>The listener that was handed over last.</summary>
    public PhoneListener? Listener { get; private set; }

    public object getInstance() => this;

    public object? Answer(string method, object?[] arguments)
    {
        calls.Add($"{method}({string.Join(", ", arguments.Where(argument => argument is string or ValueType))})");
        Listener = arguments.OfType<PhoneListener>().FirstOrDefault() ?? Listener;
        return null;
    }

    /// <summary>The calls since the last time of asking.</summary>
    public string[] Take()
    {
        var taken = calls.ToArray();
        calls.Clear();
        return taken;
    }
}
