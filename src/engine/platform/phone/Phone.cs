namespace Purrlieu.Engine;

/// <summary>The one seam to the phone's side of the app: classes by name, behind which the executable puts stand-ins.</summary>
public static class Phone
{
    /// <summary>The name under which the app's activity is provided.</summary>
    public const string ActivityName = "activity";

    private static readonly Dictionary<string, object> StandIns = [];

    static Phone() => Loop.Resetting += StandIns.Clear;

    public static PhoneObject Activity => Class(ActivityName);

    /// <summary>A handle on a class. Taking it never fails; using it does while nothing stands behind the name.</summary>
    public static PhoneObject Class(string name) => new(name, () => StandIns.GetValueOrDefault(name));

    /// <summary>Lets the public methods, fields and properties of <paramref name="standIn"/> answer for a class.</summary>
    public static void Provide(string name, object standIn) => StandIns[name] = standIn;
}

/// <summary>A call to the phone's side that found no class, method or field.</summary>
public sealed class PhoneException(string message) : Exception(message);

/// <summary>Lets a stand-in answer the methods that it does not spell out, for instance by logging them.</summary>
public interface IAnswersAnyCall
{
    object? Answer(string method, object?[] arguments);
}
