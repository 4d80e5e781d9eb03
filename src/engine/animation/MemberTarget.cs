/*
 * Lets clips read and write component members as a Vector4. Find resolves "Component.Member" to a
 * component and asks AnimatedMember.Of for accessors, which Compile builds from reflection and
 * expression trees. Of caches the outcome by type and name, so the cost falls on the first
 * request, and later reads and writes only call delegates.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Purrlieu.Engine.Animation;

/// <summary>A number, flag, vector or colour of a component, addressed as "Component.Member".</summary>
internal sealed class MemberTarget(Component component, AnimatedMember member) : ChannelTarget(component.Node)
{
    /// <summary>The component may be named by a base class.</summary>
    public static MemberTarget? Find(SceneObject node, string property)
    {
        if (property.Split('.') is not [var typeName, var memberName])
            return null;
        foreach (var component in node.GetAll<Component>())
        {
            // The walk starts at the component's own type and climbs. A matching name without a
            // usable member does not end it, so further bases and components still get their turn.
            for (var type = component.GetType(); type != null; type = type.BaseType)
            {
                if (type.Name == typeName && AnimatedMember.Of(type, memberName) is { } member)
                    return new MemberTarget(component, member);
            }
        }

        return null;
    }

    public override Vector4 Read() => member.Get(component);

    public override void Write(Vector4 value)
    {
        // Pose checks only whether the node is destroyed; this covers a component that was
        // destroyed on its own.
        if (!component.IsDestroyed)
            member.Set(component, value);
    }
}

/// <summary>Compiled access to a member that clips can drive, so that playing boxes nothing.</summary>
public sealed record AnimatedMember(Func<Component, Vector4> Get, Action<Component, Vector4> Set)
{
    /// <summary>
    /// Failures are stored as null too, so a bad name is looked up by reflection only once.
    /// </summary>
    private static readonly Dictionary<(Type, string), AnimatedMember?> known = [];

    /// <summary>
    /// The lookup needs the exact member type, so an enum or a double cannot be driven. Blended
    /// values are turned back on writing: 1.6 becomes the int 2, and a flag at 0.4 becomes false.
    /// </summary>
    private static readonly Dictionary<Type, (LambdaExpression Pack, LambdaExpression Unpack)> Conversions = new([
        Conversion<float>(value => new(value), value => value.X),
        Conversion<int>(value => new(value), value => (int)MathF.Round(value.X)),
        Conversion<bool>(value => new(value ? 1 : 0), value => value.X > 0.5f),
        Conversion<Vector2>(value => new(value, 0, 0), value => new(value.X, value.Y)),
        Conversion<Vector3>(value => new(value, 0), value => new(value.X, value.Y, value.Z)),
        Conversion<Vector4>(value => value, value => value),
        Conversion<Color>(value => new(value.R, value.G, value.B, value.A), value => new(value.X, value.Y, value.Z, value.W)),
    ]);

    /// <summary>Null when the component type has no writable member of that name and of a kind that can be keyed.</summary>
    public static AnimatedMember? Of(Type componentType, string name)
    {
        // Held during compilation as well, so two threads cannot compile the same member twice.
        lock (known)
        {
            if (!known.TryGetValue((componentType, name), out var member))
                known[(componentType, name)] = member = Compile(componentType, name);
            return member;
        }
    }

    private static AnimatedMember? Compile(Type type, string name)
    {
        // Reflection does not return a base class's private members for a derived type, so those
        // are reached only by naming the class that declares them.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var member = type.GetMember(name, flags)
            .FirstOrDefault(found => found is FieldInfo { IsInitOnly: false } or PropertyInfo { CanRead: true, CanWrite: true });
        if (member == null)
            return null;

        var component = Expression.Parameter(typeof(Component));
        var value = Expression.Parameter(typeof(Vector4));
        // The delegates take a plain Component, hence the cast to the type that declares or
        // inherits the member.
        var access = Expression.MakeMemberAccess(Expression.Convert(component, type), member);
        if (!Conversions.TryGetValue(access.Type, out var conversion))
            return null;

        var get = Expression.Invoke(conversion.Pack, access);
        var set = Expression.Assign(access, Expression.Invoke(conversion.Unpack, value));
        return new AnimatedMember(
            Expression.Lambda<Func<Component, Vector4>>(get, component).Compile(),
            Expression.Lambda<Action<Component, Vector4>>(set, component, value).Compile());
    }

    private static KeyValuePair<Type, (LambdaExpression, LambdaExpression)> Conversion<T>(
        Expression<Func<T, Vector4>> pack, Expression<Func<Vector4, T>> unpack) => new(typeof(T), (pack, unpack));
}
