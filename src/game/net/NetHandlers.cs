using System.Reflection;
using KQNetLib;

/// <summary>
/// Finds the reply handlers of an object by name: "recv_role_move_s2c" takes a <c>role_move_s2c</c>. Each is bound once, as
/// a delegate to the method itself, so a script's patch of the method still runs.
/// </summary>
internal static class NetHandlers
{
    private const string Prefix = "recv_";
    private const BindingFlags Instance = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    private static readonly MethodInfo BindOne = typeof(NetHandlers).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>Every handler of <paramref name="owner"/> with the id of its message; throws, naming the method, at the first mistake.</summary>
    public static List<(uint Id, NetMsgDispatch.NetMsgHandler Handler)> Of(object owner) =>
        [.. Methods(owner.GetType()).Select(bound =>
            (IdOf(bound.Message), (NetMsgDispatch.NetMsgHandler)BindOne.MakeGenericMethod(bound.Message).Invoke(null, [owner, bound.Method])!))];

    /// <summary>The handlers of a class with their messages, checked as <see cref="Of"/> checks them.</summary>
    public static List<(MethodInfo Method, Type Message)> Methods(Type type) =>
        [.. from method in type.GetMethods(Instance)
            where method.Name.StartsWith(Prefix, StringComparison.Ordinal) && !method.IsDefined(typeof(NotBoundAttribute))
            select (method, MessageOf(type, method))];

    private static Type MessageOf(Type owner, MethodInfo method)
    {
        var where = $"{owner.Name}.{method.Name}";
        var named = method.GetCustomAttribute<HandlesAttribute>()?.Message ?? Reply(method.Name[Prefix.Length..])
            ?? throw new InvalidOperationException($"{where} handles no message: no reply is called \"{method.Name[Prefix.Length..]}\".");

        var parameters = method.GetParameters();
        if (method.ReturnType != typeof(void) || parameters.Length != 1 || parameters[0].ParameterType != named)
            throw new InvalidOperationException($"{where} must be a void method that takes one {named.Name}.");
        return named;
    }

    /// <summary>The message class of that name that the client decodes, if there is one.</summary>
    private static Type? Reply(string name)
    {
        var type = typeof(base_message).Assembly.GetType($"kq_net.{name}");
        return type is not null && type.IsSubclassOf(typeof(base_message)) && MessageTable.GetDecoder(IdOf(type)) is not null ? type : null;
    }

    private static uint IdOf(Type message) => (uint)message.GetField("MSG_ID")!.GetRawConstantValue()!;

    private static NetMsgDispatch.NetMsgHandler Bind<T>(object owner, MethodInfo method) where T : base_message
    {
        var handler = method.CreateDelegate<Action<T>>(owner);
        return message => handler((T)message);
    }
}
