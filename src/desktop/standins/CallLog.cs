namespace Purrlieu.Desktop;

/// <summary>A stand-in that writes the calls which it does not spell out into the log, and does nothing else with them.</summary>
public abstract class CallLog(string name) : IAnswersAnyCall
{
    public object getInstance() => this;

    public object? Answer(string method, object?[] arguments)
    {
        Log.Info($"{name}: {method}({string.Join(", ", arguments.Where(argument => argument is string or ValueType))})");
        return null;
    }
}
