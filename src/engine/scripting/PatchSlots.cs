using System.Reflection;
using System.Reflection.Emit;
using NLua;

namespace Purrlieu.Engine.Scripting;

/// <summary>Fills and clears the slots that the weaver put at the start of each method; scripts know it as <c>Patch</c>.</summary>
internal sealed class PatchSlots(ScriptEnvironment scripts, ScriptClasses classes)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly HashSet<FieldInfo> filled = [];
    private readonly Dictionary<MethodInfo, DynamicMethod> baseCalls = [];

    /// <summary>Replaces every overload of a method; no function clears them.</summary>
    public void Set(string className, string methodName, LuaFunction? function)
    {
        var type = classes.Find(className);
        var holder = type.Assembly.GetType($"<Slots>{type.FullName!.Replace('.', '-').Replace('+', '-')}");
        var found = false;
        foreach (var (overload, method) in Overloads(type, methodName).Index())
        {
            if (holder?.GetField($"{methodName}#{overload}") is { } slot)
            {
                found = true;
                filled.Add(slot);
                slot.SetValue(null, function is null
                    ? null : (Func<object?[], object?>)(arguments => Forward(method, function, arguments)));
            }
        }

        if (!found)
            throw new ScriptException($"{className} has no patchable method \"{methodName}\" of its own");
    }

    public void ClearAll()
    {
        foreach (var slot in filled)
            slot.SetValue(null, null);

        filled.Clear();
    }

    /// <summary>Runs the body that a class inherits, whatever overrides it; the object is the first of the arguments.</summary>
    public object? CallBase(string className, string methodName, LuaTable arguments, int count)
    {
        var method = Ancestors(classes.Find(className).BaseType).SelectMany(type => Overloads(type, methodName))
            .FirstOrDefault(method => method is { IsStatic: false, IsAbstract: false } && method.GetParameters().Length == count - 1)
            ?? throw new ScriptException($"{className} inherits no \"{methodName}\" that takes {count - 1} arguments");
        Type[] types = [method.DeclaringType!, .. method.GetParameters().Select(parameter => parameter.ParameterType)];
        if (!baseCalls.TryGetValue(method, out var call))
            baseCalls[method] = call = DirectCall(method, types);

        return call.Invoke(null, [.. types.Select((type, i) => ScriptValues.Convert(scripts, arguments[i + 1], ValueTypeOf(type)))]);
    }

    /// <summary>Reads a field however private it is, since a replaced method needs its object's state.</summary>
    public object? Read(object target, string name) => FieldOf(target, name).GetValue(target);

    public void Write(object target, string name, object? value)
    {
        var field = FieldOf(target, name);
        field.SetValue(target, ScriptValues.Convert(scripts, value, field.FieldType));
    }

    private static IEnumerable<Type> Ancestors(Type? type) => type is null ? [] : Ancestors(type.BaseType).Prepend(type);

    private static IEnumerable<MethodInfo> Overloads(Type type, string name) =>
        type.GetMethods(Declared).Where(method => method.Name == name).OrderBy(method => method.MetadataToken);

    private static FieldInfo FieldOf(object target, string name) =>
        Ancestors(target.GetType()).Select(type => type.GetField(name, Declared)).FirstOrDefault(field => field is not null)
        ?? throw new ScriptException($"{target.GetType().Name} has no field \"{name}\"");

    private static Type ValueTypeOf(Type type) => type.IsByRef ? type.GetElementType()! : type;

    // Reflection always dispatches virtually, so the call is made from a few instructions of our own.
    private static DynamicMethod DirectCall(MethodInfo method, Type[] types)
    {
        var call = new DynamicMethod(method.Name, method.ReturnType, types, method.Module, skipVisibility: true);
        var code = call.GetILGenerator();
        for (short i = 0; i < types.Length; i++)
            code.Emit(OpCodes.Ldarg, i);

        code.Emit(OpCodes.Call, method);
        code.Emit(OpCodes.Ret);
        return call;
    }

    /// <summary>A failing patch is logged and answers the default, for its caller may be a thread that nothing guards.</summary>
    private object? Forward(MethodInfo method, LuaFunction function, object?[] arguments)
    {
        lock (Loop.Gate)
        {
            try
            {
                // The function returns the result, if there is one, and then each out or ref value.
                var results = scripts.Call(function, arguments);
                var next = method.ReturnType == typeof(void) ? 0 : 1;
                foreach (var output in method.GetParameters())
                {
                    if (output is { ParameterType.IsByRef: true, IsIn: false } && next < results.Length)
                    {
                        arguments[output.Position + (method.IsStatic ? 0 : 1)] =
                            ScriptValues.Convert(scripts, results[next++], ValueTypeOf(output.ParameterType));
                    }
                }

                return ScriptValues.Convert(scripts, results.FirstOrDefault(), method.ReturnType);
            }
            catch (Exception failure) when (failure is ScriptException or OverflowException)
            {
                Log.Exception(failure);
                return ScriptValues.Convert(scripts, null, method.ReturnType);
            }
        }
    }
}
