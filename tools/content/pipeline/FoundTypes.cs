using System.Reflection;

namespace Purrlieu.Content;

/// <summary>Finds the build's steps, and the types that content may name, so that nothing has to be registered.</summary>
internal static class FoundTypes
{
    private static readonly Assembly[] Assemblies = [typeof(Component).Assembly, Assembly.Load("Purrlieu.Game")];

    private static readonly Lazy<ILookup<string, Type>> ByName = new(() => Assemblies
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.ContainsGenericParameters && (type.IsAssignableTo(typeof(EngineObject)) || StoredMember.IsRecord(type)))
        .SelectMany(type => new[] { type.Name, type.FullName! }.Distinct(), (type, name) => (Name: name, Type: type))
        .ToLookup(entry => entry.Name, entry => entry.Type));

    public static IEnumerable<Type> Steps<T>() => Steps(typeof(T));

    public static IEnumerable<Type> Steps(Type kind) => typeof(FoundTypes).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(kind) && !type.IsAbstract && !type.ContainsGenericParameters)
        .OrderBy(type => type.FullName, StringComparer.Ordinal);

    public static List<T> Create<T>(IEnumerable<Type> types) =>
        [.. types.Where(typeof(T).IsAssignableFrom).Select(type => (T)Activator.CreateInstance(type, nonPublic: true)!)];

    /// <summary>The components, assets and records of the engine and the game that have this short or full name.</summary>
    public static IEnumerable<Type> Named(string name) => ByName.Value[name];

    public static IEnumerable<Type> Derived(Type kind) =>
        ByName.Value.SelectMany(types => types).Where(kind.IsAssignableFrom).Distinct();

    /// <summary>A digest of all that decides how YAML is turned into a value of this type.</summary>
    public static string ShapeOf(Type type) => Digest.Of(type switch
    {
        { IsEnum: true } =>
            [.. Enum.GetNames(type), .. Enum.GetValuesAsUnderlyingType(type).Cast<object>().Select(value => $"{value}")],
        _ when StoredTypes.IsPlain(type) => StoredTypes.FieldsOf(type).Select(field => $"{field}"),
        _ => StoredMember.Of(type).Select(member => $"{member.Member} {string.Join(' ', member.Member.CustomAttributes)}")
            .Concat(Ancestry(type)),
    });

    private static IEnumerable<string> Ancestry(Type? type) =>
        type == null ? [] : [$"{type} {type.Attributes}", .. Ancestry(type.BaseType)];
}
