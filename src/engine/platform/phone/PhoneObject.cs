using System.Reflection;

namespace Purrlieu.Engine;

/// <summary>A class or an object on the phone's side, whose members are reached by name.</summary>
public sealed class PhoneObject
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.IgnoreCase;

    private readonly string name;
    private readonly Func<object?> find;

    internal PhoneObject(string name, Func<object?> find) => (this.name, this.find) = (name, find);

    private object Target => find() ?? throw new PhoneException($"The phone has no class \"{name}\".");

    /// <summary>Wraps an object that a stand-in hands to the game.</summary>
    public static PhoneObject Of(object value) => new(value.GetType().Name, () => value);

    public void Call(string method, params object?[] arguments) => Invoke(method, arguments);

    /// <summary>Calls a method for its result; ask for a <see cref="PhoneObject"/> when that is another object.</summary>
    public T Call<T>(string method, params object?[] arguments) => As<T>(Invoke(method, arguments));

    public T Field<T>(string field)
    {
        var target = Target;
        return As<T>(target.GetType().GetMember(field, Members).FirstOrDefault() switch
        {
            FieldInfo found => found.GetValue(target),
            PropertyInfo found => found.GetValue(target),
            _ => throw new PhoneException($"\"{name}\" has no field \"{field}\"."),
        });
    }

    private object? Invoke(string method, object?[] arguments)
    {
        var target = Target;
        var match = target.GetType().GetMember(method, Members).OfType<MethodInfo>().FirstOrDefault(m => Accepts(m, arguments));
        // Without wrapping, an exception thrown by the method reaches the caller as itself and can
        // be caught by its own type.
        if (match != null)
            return match.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);

        return target is IAnswersAnyCall any
            ? any.Answer(method, arguments)
            : throw new PhoneException($"\"{name}\" has no method \"{method}\" for these {arguments.Length} arguments.");
    }

    /// <summary>
    /// Nothing is converted or filled in: an int does not fit a long parameter, optional parameters
    /// must be passed, and null fits no value type, not even int?.
    /// </summary>
    private static bool Accepts(MethodInfo method, object?[] arguments)
    {
        var parameters = method.GetParameters();
        return parameters.Length == arguments.Length && parameters.Zip(arguments).All(pair =>
            pair.Second == null ? !pair.First.ParameterType.IsValueType : pair.First.ParameterType.IsInstanceOfType(pair.Second));
    }

    /// <summary>
    /// Null becomes the default, so Call&lt;int&gt; on a void method gives 0. An int asked for as a
    /// long throws.
    /// </summary>
    private T As<T>(object? value) => value switch
    {
        null => default!,
        T wanted => wanted,
        _ when typeof(T) == typeof(PhoneObject) => (T)(object)Of(value),
        _ => throw new PhoneException($"\"{name}\" answered with a {value.GetType().Name}, not a {typeof(T).Name}."),
    };
}
