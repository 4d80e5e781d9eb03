/*
 * Reads assemblies from disk with Cecil and boils the code reachable from a type down to one
 * digest, which build inputs compare to tell whether a cached result still holds. A walk starts at
 * the type and follows a graph of pieces: a piece turns its definition into text, hashes it, and
 * lists the definitions it leads to. Pieces are kept between walks, so overlapping walks share the
 * decoding. The walk and the piece table are only used under one lock, while finished digests can
 * be read without it.
 */
using System.Collections.Concurrent;
using System.Text;
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Purrlieu.Content;

/// <summary>
/// Digests of the compiled code that a type can reach. An edit so rebuilds the assets whose making could run the edited
/// code, and no others.
/// </summary>
internal static class CodeDigests
{
    /// <summary>
    /// Assemblies whose names start with this are followed into their code; others count only by
    /// the names used and their version.
    /// </summary>
    private const string OwnPrefix = "Purrlieu.";

    /// <summary>
    /// The flag is part of the key because a live walk also takes in hooks and the engine's module
    /// id, so one type can have two digests.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, bool), string> Known = [];
    private static readonly ConcurrentDictionary<Type, string> KnownSteps = [];
    /// <summary>
    /// Keyed by the identity of Cecil's definition objects. This works because the one resolver
    /// caches its assemblies and so hands out the same objects in later walks.
    /// </summary>
    private static readonly Dictionary<object, Piece> Pieces = [];
    private static readonly DefaultAssemblyResolver Resolver = CreateResolver();

    /// <param name="live">Whether the engine runs, and with it the hooks of components and the systems of its loop.</param>
    public static string Of(Type type, bool live) => Known.GetOrAdd((type, live), _ =>
    {
        // GetOrAdd may run its factory on several threads at once, but the piece table is a plain
        // dictionary and must have one user at a time.
        lock (Pieces)
        {
            // A thread that waited for the lock may find the digest stored by now. If not, it
            // walks again and gets the same answer.
            return Known.GetValueOrDefault((type, live)) ?? Walk(type, live);
        }
    });

    public static string OfSteps(Type kind) =>
        KnownSteps.GetOrAdd(kind, _ => Digest.Of(FoundTypes.Steps(kind).Select(step => Of(step, false))));

    private static string Walk(Type type, bool live)
    {
        // The metadata token is a row number in one exact build of a module, so the file found on
        // disk must be the assembly that is running.
        var module = Resolver.Resolve(AssemblyNameReference.Parse(type.Assembly.FullName)).MainModule;
        var start = (TypeDefinition)module.LookupToken(type.MetadataToken);
        var seen = new HashSet<object>();
        // A component starts without its ordinary methods; its type piece still leads to
        // constructors and virtual methods, and to hooks when live. Other types start with every
        // method they declare.
        var open = new Stack<object>([start, .. type.IsAssignableTo(typeof(Component)) ? [] : start.Methods]);
        // No call leads from a type to the loop's systems, so a live digest takes in the id of the
        // whole engine module instead.
        List<string> digests = [live ? typeof(Component).Module.ModuleVersionId.ToString() : ""];
        while (open.TryPop(out var next))
        {
            // Needed for the walk to end: a method leads to its declaring type, which leads back
            // to its virtual methods.
            if (seen.Add(next))
            {
                var piece = Pieces.GetValueOrDefault(next) ?? (Pieces[next] = new Piece(next));
                digests.Add(piece.Digest);
                piece.Reaches.ForEach(open.Push);
                (live ? piece.Hooks : []).ForEach(open.Push);
            }
        }

        // Sorting makes the digest independent of the order in which the stack gave up the pieces.
        return Digest.Of(digests.Order(StringComparer.Ordinal));
    }

    private static DefaultAssemblyResolver CreateResolver()
    {
        var resolver = new DefaultAssemblyResolver();
        resolver.AddSearchDirectory(AppContext.BaseDirectory);
        return resolver;
    }

    /// <summary>One method, one type without its methods, or a whole module, with the pieces that it leads to.</summary>
    private sealed class Piece
    {
        private readonly StringBuilder text = new();

        public Piece(object definition)
        {
            switch (definition)
            {
                case MethodDefinition method:
                    AddMethod(method);
                    break;
                case TypeDefinition type:
                    AddType(type);
                    break;
                case ModuleDefinition module:
                    text.Append(module.Mvid);
                    break;
                case EmbeddedResource resource:
                    text.Append(resource.Name).Append(Content.Digest.Of(resource.GetResourceData()));
                    break;
            }

            Digest = Content.Digest.Of([text.ToString()]);
            // Pieces stay in a static table, so the buffer is released once hashed. It must be
            // cleared first, as the capacity can't go below the length.
            text.Clear().Capacity = 0;
        }

        public string Digest { get; }

        public List<object> Reaches { get; } = [];

        /// <summary>A component's hooks, which never run in a template and would lead into the whole game.</summary>
        public List<object> Hooks { get; } = [];

        /// <summary>
        /// The scope is a module name such as "Purrlieu.Tables.dll" within that module, but
        /// "Purrlieu.Tables" when seen from another; the prefix fits both. Check this before
        /// IsGenerated, which relies on there being a second part.
        /// </summary>
        private static bool IsOwn(TypeReference type) => type.Scope?.Name.StartsWith(OwnPrefix) == true;

        /// <summary>Generated code is reached by name through reflection, so it counts as a whole.</summary>
        private static bool IsGenerated(TypeReference type) => type.Scope.Name.Split('.')[1] is "Tables" or "Protocol";

        /// <summary>
        /// Climbs the base types until it meets Component, by full name, or leaves the own
        /// assemblies.
        /// </summary>
        private static bool IsComponent(TypeReference? type) =>
            type != null && IsOwn(type) && (type.FullName == typeof(Component).FullName || IsComponent(type.Resolve().BaseType));

        private static bool IsHook(MethodDefinition method) => method.IsVirtual && method.IsFamily && IsComponent(method.DeclaringType)
            && (method.Name.StartsWith("On") || method.Name.StartsWith('_'));

        private void AddType(TypeDefinition type)
        {
            text.Append(type.FullName);
            AddAttributes(type);
            AddReference(type.BaseType);
            type.Interfaces.ToList().ForEach(implemented => AddReference(implemented.InterfaceType));
            foreach (var field in type.Fields)
            {
                text.Append($"|{field.FullName} {field.Attributes} {field.Constant}");
                AddAttributes(field);
                // Only value types are followed from a field. A class named here counts by name,
                // and its code comes in once some reached method uses it.
                AddReference(field.FieldType.IsValueType ? field.FieldType : null);
            }

            foreach (var property in type.Properties.Where(property => property.HasCustomAttributes))
            {
                text.Append(property.FullName);
                AddAttributes(property);
                if (property.CustomAttributes.Any(attribute => attribute.AttributeType.Name == nameof(StoredAttribute)))
                    Reaches.AddRange(new[] { property.GetMethod, property.SetMethod }.OfType<MethodDefinition>());
            }

            // These can run without anybody naming them.
            foreach (var method in type.Methods.Where(method => method.IsConstructor || method.IsVirtual || method.HasOverrides))
                (IsHook(method) ? Hooks : Reaches).Add(method);
        }

        private void AddMethod(MethodDefinition method)
        {
            text.Append(method.FullName);
            Reaches.Add(method.DeclaringType);
            if (!method.HasBody)
                return;

            foreach (var instruction in method.Body.Instructions)
            {
                // For example, loading the string "pruned" adds "|114 pruned", 114 being the
                // opcode of ldstr.
                text.Append('|').Append(instruction.OpCode.Value).Append(' ');
                AddOperand(instruction.Operand, method.Module);
            }

            // Try ranges are not instructions, so moving one could otherwise go unnoticed.
            foreach (var handler in method.Body.ExceptionHandlers)
                text.Append($"|{handler.TryStart.Offset} {handler.TryEnd?.Offset} {handler.CatchType}");
        }

        private void AddOperand(object? operand, ModuleDefinition module)
        {
            switch (operand)
            {
                case TypeReference type:
                    AddReference(type);
                    break;
                case FieldReference field:
                    // The compiler names the data of array literals by its digest, and keeps all of them in one type.
                    text.Append(field.FullName);
                    AddReference(field.DeclaringType.Name.StartsWith("<Private") ? null : field.DeclaringType);
                    break;
                case MethodReference method:
                    AddCall(method, module);
                    break;
                case Instruction target:
                    text.Append(target.Offset);
                    break;
                case Instruction[] targets:
                    text.AppendJoin(',', targets.Select(target => target.Offset));
                    break;
                default:
                    // Constants and other plain operands. The invariant culture keeps 1.5 from
                    // becoming "1,5" on some machines, which would change the digest.
                    text.Append(FormattableString.Invariant($"{operand}"));
                    break;
            }
        }

        private void AddCall(MethodReference method, ModuleDefinition module)
        {
            text.Append(method.FullName);
            // Following this type would tie the caller to every array literal in its module.
            if (method.DeclaringType.Name.StartsWith("<Private"))
                return;

            AddReference(method.DeclaringType);
            (method as GenericInstanceMethod)?.GenericArguments.ToList().ForEach(AddReference);
            // The resource's name may only be known at run time, so all resources of the calling
            // module count.
            if (method.Name == nameof(System.Reflection.Assembly.GetManifestResourceStream))
                Reaches.AddRange(module.Resources);
            else if (IsOwn(method.DeclaringType) && !IsGenerated(method.DeclaringType) && method.Resolve() is { } definition)
                Reaches.Add(definition);
        }

        private void AddReference(TypeReference? type)
        {
            // For List<BuiltFile> this adds the full name, then List`1 with its library's version,
            // then BuiltFile, whose definition is reached. Null adds nothing.
            text.Append(type?.FullName);
            if (type?.GetElementType() is { } element && element != type)
            {
                AddReference(element);
                (type as GenericInstanceType)?.GenericArguments.ToList().ForEach(AddReference);
            }
            else if (type is not (null or GenericParameter))
            {
                // A library counts by its version.
                text.Append(type.Scope is AssemblyNameReference library ? library.Version : null);
                if (IsOwn(type) && type.Resolve() is { } definition)
                    Reaches.Add(IsGenerated(type) ? definition.Module : definition);
            }
        }

        private void AddAttributes(ICustomAttributeProvider owner)
        {
            // The raw blob holds the attribute's arguments, so changing one changes the digest;
            // library attributes are left out.
            foreach (var attribute in owner.CustomAttributes.Where(attribute => IsOwn(attribute.AttributeType)))
                text.Append(attribute.AttributeType.Name).Append(Convert.ToHexString(attribute.GetBlob()));
        }
    }
}
