using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Purrlieu.Engine;

// How the members of one type are copied. A template of a few dozen widgets has hundreds of members, and copying each by
// reflection cost more than everything else in opening a window; so a type copied again gets a method of its own, which
// assigns what copying leaves as it is and hands the rest to the copier. It is compiled on another thread, since many
// types are copied only once, at start, where reflection is cheaper than compiling.
internal sealed partial class TreeCopier
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const int CompiledFromUse = 2;

    private static readonly ConcurrentDictionary<Type, Plan> Plans = new();
    private static readonly ConcurrentDictionary<Type, bool> Unchanged = new(), Records = new();

    private static readonly MethodInfo CopyValueMethod =
        typeof(TreeCopier).GetMethod(nameof(CopyValue), BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>Gives a type its compiled copy at once, rather than once it is copied again.</summary>
    internal static void CompilePlan(Type type) => PlanOf(type).Compile();

    /// <summary>Fills <paramref name="copy"/> with the stored members of <paramref name="source"/>, of the same type.</summary>
    private void CopyMembers(object source, object copy)
    {
        var plan = PlanOf(source.GetType());
        if (plan.Compiled is { } compiled)
        {
            compiled(source, copy, this);
            return;
        }

        plan.NoteUse();
        CopyEachByReflection(source, copy);
    }

    private void CopyEachByReflection(object source, object copy)
    {
        foreach (var member in StoredMember.Of(source.GetType()))
            member.Set(copy, CopyValue(member.Get(source)));
    }

    private static Plan PlanOf(Type type) => Plans.GetOrAdd(type, static type => new Plan(type));

    private static bool IsRecord(Type type) => Records.GetOrAdd(type, StoredMember.IsRecord);

    /// <summary>Whether <see cref="CopyValue"/> gives back an equal value, so that plain assignment does its work.</summary>
    private static bool IsUnchangedByCopying(Type type) => Unchanged.GetOrAdd(type, static type =>
        type == typeof(string) || (type.IsValueType && IsUnchangedValue(Nullable.GetUnderlyingType(type) ?? type)));

    private static bool IsUnchangedValue(Type type)
    {
        if (typeof(IList).IsAssignableFrom(type) || typeof(IDictionary).IsAssignableFrom(type))
            return false;

        if (!IsRecord(type))
            return true;

        // A record struct is rebuilt from its stored members alone, so it stays the same only if those are all its fields.
        var stored = StoredMember.Of(type);
        return stored.All(member => member.Member is FieldInfo && IsUnchangedByCopying(member.Type))
            && type.GetFields(InstanceFields).All(field => stored.Any(member => member.Member == field));
    }

    private sealed class Plan(Type type)
    {
        private int uses;

        public volatile Action<object, object, TreeCopier>? Compiled;

        public void NoteUse()
        {
            // A boxed record struct is filled in its box, which a typed variable would copy away from.
            if (Interlocked.Increment(ref uses) == CompiledFromUse && !type.IsValueType)
                ThreadPool.QueueUserWorkItem(static plan => plan.CompileOrReport(), this, preferLocal: false);
        }

        public void Compile()
        {
            if (!type.IsValueType)
                Compiled ??= Build();
        }

        private void CompileOrReport()
        {
            try
            {
                Compile();
            }
            catch (Exception failure)
            {
                Loop.Post(() => Log.Warning($"{type.Name} is copied by reflection: {failure.Message}"));
            }
        }

        private Action<object, object, TreeCopier> Build()
        {
            var (source, copy, copier) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(object)), Expression.Parameter(typeof(TreeCopier)));
            var (from, to) = (Expression.Variable(type), Expression.Variable(type));
            List<Expression> steps = [Expression.Assign(from, Expression.Convert(source, type)), Expression.Assign(to, Expression.Convert(copy, type))];
            foreach (var member in StoredMember.Of(type))
                steps.Add(Step(member, (from, to, copy, copier)));

            steps.Add(Expression.Empty());
            return Expression.Lambda<Action<object, object, TreeCopier>>(Expression.Block([from, to], steps), source, copy, copier).Compile();
        }

        private static Expression Step(StoredMember member, (Expression From, Expression To, Expression Copy, Expression Copier) at)
        {
            if (member.Member is FieldInfo { IsInitOnly: true })
            {
                // Only reflection writes a read-only field.
                var value = Expression.Invoke(Expression.Constant(member.Get), at.From);
                return Expression.Invoke(Expression.Constant(member.Set), at.Copy, Expression.Call(at.Copier, CopyValueMethod, value));
            }

            var (read, write) = member.Member is FieldInfo field
                ? (Expression.Field(at.From, field), Expression.Field(at.To, field))
                : (Expression.Property(at.From, (PropertyInfo)member.Member), Expression.Property(at.To, (PropertyInfo)member.Member));
            return Expression.Assign(write, IsUnchangedByCopying(member.Type)
                ? read
                : Expression.Convert(Expression.Call(at.Copier, CopyValueMethod, Expression.Convert(read, typeof(object))), member.Type));
        }
    }
}
