using System.Reflection;

namespace Purrlieu.Sandbox;

/// <summary>One public method that takes a party and a message, found on the object that owns it.</summary>
public sealed record MessageMethod(Type Message, object Owner, MethodInfo Info, MethodInvoker Invoker)
{
    public void Invoke(object party, base_message message) => Invoker.Invoke(Owner, party, message);

    /// <summary>
    /// The methods of those objects that take <typeparamref name="TParty"/> and a message whose class name ends with
    /// the suffix, by the message's class. Features find their requests this way, and residents their answers.
    /// </summary>
    public static ILookup<Type, MessageMethod> Find<TParty>(IEnumerable<object> owners, string suffix) => (
        from owner in owners
        from method in owner.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
        let parameters = method.GetParameters()
        where parameters.Length == 2 && parameters[0].ParameterType == typeof(TParty)
        where parameters[1].ParameterType.Name.EndsWith(suffix, StringComparison.Ordinal)
        select new MessageMethod(parameters[1].ParameterType, owner, method, MethodInvoker.Create(method))
    ).ToLookup(method => method.Message);
}
