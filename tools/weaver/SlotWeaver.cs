using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Purrlieu.Weaver;

/// <summary>
/// Starts each method with "if (slot != null) return slot([this, arguments…])". A class's slots are the static fields of a
/// class of their own, named as the engine's PatchSlots expects, so that generic classes and type initialisers play no part.
/// </summary>
internal sealed class SlotWeaver
{
    private const string HolderPrefix = "<Slots>";

    private readonly ModuleDefinition module;
    private readonly ArrayType argumentsType;
    private readonly GenericInstanceType slotType;
    private readonly MethodReference invoke;

    public SlotWeaver(ModuleDefinition module)
    {
        this.module = module;
        argumentsType = new(module.TypeSystem.Object);
        var func = new TypeReference("System", "Func`2", module, module.TypeSystem.CoreLibrary);
        func.GenericParameters.Add(new(func));
        func.GenericParameters.Add(new(func));
        slotType = new(func) { GenericArguments = { argumentsType, module.TypeSystem.Object } };
        invoke = new("Invoke", func.GenericParameters[1], slotType) { HasThis = true, Parameters = { new(func.GenericParameters[0]) } };
    }

    /// <summary>False when the module has its slots already.</summary>
    public bool Weave()
    {
        if (module.Types.Any(type => type.Name.StartsWith(HolderPrefix, StringComparison.Ordinal)))
            return false;

        module.GetTypes().Where(Patchable.TakesSlots).ToList().ForEach(Weave);
        return true;
    }

    private void Weave(TypeDefinition type)
    {
        var name = HolderPrefix + type.FullName.Replace('.', '-').Replace('/', '-');
        var holder = new TypeDefinition("", name, TypeAttributes.Abstract | TypeAttributes.Sealed, module.TypeSystem.Object);
        foreach (var (overload, method) in type.Methods.GroupBy(method => method.Name).SelectMany(overloads => overloads.Index()))
        {
            if (Patchable.TakesSlot(method))
            {
                var slot = new FieldDefinition($"{method.Name}#{overload}", FieldAttributes.Public | FieldAttributes.Static, slotType);
                holder.Fields.Add(slot);
                Prepend(method, slot);
            }
        }

        if (holder.HasFields)
            module.Types.Add(holder);
    }

    private void Prepend(MethodDefinition method, FieldDefinition slot)
    {
        var (body, first) = (method.Body.GetILProcessor(), method.Body.Instructions[0]);
        var arguments = new VariableDefinition(argumentsType);
        if (method.Parameters.Any(IsOutput))
            method.Body.Variables.Add(arguments);

        // The slot is read once, since another thread may clear it between the test and the call.
        var unpatched = Instruction.Create(OpCodes.Pop);
        Instruction[] prologue =
        [
            Instruction.Create(OpCodes.Ldsfld, slot),
            Instruction.Create(OpCodes.Dup),
            Instruction.Create(OpCodes.Brfalse, unpatched),
            .. PackArguments(method),
            .. Call(method, arguments),
            unpatched,
        ];
        foreach (var instruction in prologue)
            body.InsertBefore(first, instruction);
    }

    private static bool IsOutput(ParameterDefinition parameter) => parameter.ParameterType.IsByReference && !parameter.IsIn;

    private IEnumerable<Instruction> PackArguments(MethodDefinition method)
    {
        List<ParameterDefinition> all = method.HasThis ? [method.Body.ThisParameter, .. method.Parameters] : [.. method.Parameters];
        yield return Instruction.Create(OpCodes.Ldc_I4, all.Count);
        yield return Instruction.Create(OpCodes.Newarr, module.TypeSystem.Object);
        foreach (var (index, parameter) in all.Index())
        {
            var type = Patchable.ValueTypeOf(parameter.ParameterType);
            yield return Instruction.Create(OpCodes.Dup);
            yield return Instruction.Create(OpCodes.Ldc_I4, index);
            yield return Instruction.Create(OpCodes.Ldarg, parameter);
            if (type != parameter.ParameterType)
                yield return Instruction.Create(OpCodes.Ldobj, type);

            if (type.IsValueType || type.IsGenericParameter)
                yield return Instruction.Create(OpCodes.Box, type);

            yield return Instruction.Create(OpCodes.Stelem_Ref);
        }
    }

    /// <summary>Calls the slot, copies what it left in the array back into the out and ref arguments, and returns its answer.</summary>
    private IEnumerable<Instruction> Call(MethodDefinition method, VariableDefinition arguments)
    {
        if (method.Parameters.Any(IsOutput))
        {
            yield return Instruction.Create(OpCodes.Dup);
            yield return Instruction.Create(OpCodes.Stloc, arguments);
        }

        yield return Instruction.Create(OpCodes.Callvirt, invoke);
        foreach (var parameter in method.Parameters.Where(IsOutput))
        {
            var type = Patchable.ValueTypeOf(parameter.ParameterType);
            yield return Instruction.Create(OpCodes.Ldarg, parameter);
            yield return Instruction.Create(OpCodes.Ldloc, arguments);
            yield return Instruction.Create(OpCodes.Ldc_I4, parameter.Sequence);
            yield return Instruction.Create(OpCodes.Ldelem_Ref);
            yield return Instruction.Create(OpCodes.Unbox_Any, type);
            yield return Instruction.Create(OpCodes.Stobj, type);
        }

        var result = Patchable.ValueTypeOf(method.ReturnType);
        yield return result.MetadataType == MetadataType.Void ? Instruction.Create(OpCodes.Pop) : Instruction.Create(OpCodes.Unbox_Any, result);
        yield return Instruction.Create(OpCodes.Ret);
    }
}
