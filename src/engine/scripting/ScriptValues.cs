/*
 * Converts Lua results, arguments and field values to the .NET type wanted. Convert picks the case
 * and recurses for nullable types and list items; a function becomes a delegate whose every call
 * goes back through ScriptEnvironment.Call and Convert. What fits no case raises ScriptException,
 * while a number out of range raises OverflowException.
 */
using System.Collections;
using System.Globalization;
using System.Linq.Expressions;
using NLua;

namespace Purrlieu.Engine.Scripting;

/// <summary>Turns what a script answers into the type that compiled code expects.</summary>
internal static class ScriptValues
{
    /// <summary>
    /// Compiled once per delegate type and shared by all environments. It has no lock of its own,
    /// so callers must hold Loop.Gate, as ScriptTable.Get does through Enter.
    /// </summary>
    private static readonly Dictionary<Type, Func<Func<object?[], object?>, Delegate>> delegateMakers = [];

    /// <summary>
    /// Null is settled first, so a missing result becomes 0 for an int and null for an int?.
    /// Fractions round to the nearest whole, halves to the even one: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static object? Convert(ScriptEnvironment scripts, object? value, Type type) => value switch
    {
        _ when type == typeof(void) => null,
        null => type.IsValueType ? Activator.CreateInstance(type) : null,
        _ when type.IsInstanceOfType(value) || type.ContainsGenericParameters => value,
        _ when Nullable.GetUnderlyingType(type) is { } inner => Convert(scripts, value, inner),
        long or double when type.IsEnum => Enum.ToObject(type, System.Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        long or double when type.IsPrimitive => System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture),
        LuaFunction function when type.IsAssignableTo(typeof(Delegate)) => ToDelegate(scripts, function, type),
        LuaTable table when StoredMember.ElementOf(type) is { } element => ToList(scripts, table, type, element),
        _ => throw new ScriptException($"A script gave {value} where a {type.Name} is needed"),
    };

    private static object ToList(ScriptEnvironment scripts, LuaTable table, Type type, Type element)
    {
        // Lua counts from 1, and the first nil ends the list: {5, nil, 7} gives one item.
        var items = Enumerable.Range(1, int.MaxValue - 1).Select(index => table[index]).TakeWhile(item => item is not null).ToList();
        IList array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
            array[i] = Convert(scripts, items[i], element);

        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }

    private static Delegate ToDelegate(ScriptEnvironment scripts, LuaFunction function, Type type)
    {
        var result = type.GetMethod("Invoke")!.ReturnType;
        if (!delegateMakers.TryGetValue(type, out var make))
            delegateMakers[type] = make = CompileMaker(type);

        return make(arguments =>
        {
            // Held over the conversion too, which may still read a returned table. Once the
            // environment is disposed, Call answers an empty array and the delegate returns its
            // default.
            lock (Loop.Gate)
            {
                return Convert(scripts, scripts.Call(function, arguments).FirstOrDefault(), result);
            }
        });
    }

    /// <summary>Builds <c>call => (a, b, …) => (Result)call([a, b, …])</c> for one delegate type.</summary>
    private static Func<Func<object?[], object?>, Delegate> CompileMaker(Type type)
    {
        var signature = type.GetMethod("Invoke")!;
        var call = Expression.Parameter(typeof(Func<object?[], object?>));
        var parameters = signature.GetParameters().Select(parameter => Expression.Parameter(parameter.ParameterType)).ToList();
        var boxed = Expression.NewArrayInit(
            typeof(object), parameters.Select(parameter => Expression.Convert(parameter, typeof(object))));
        Expression body = Expression.Invoke(call, boxed);
        // Unboxing needs the exact type, which Convert has supplied by then: a Lua 3 arrives as a
        // long and is already a boxed int here.
        body = signature.ReturnType == typeof(void) ? body : Expression.Convert(body, signature.ReturnType);
        return Expression.Lambda<Func<Func<object?[], object?>, Delegate>>(Expression.Lambda(type, body, parameters), call).Compile();
    }
}
