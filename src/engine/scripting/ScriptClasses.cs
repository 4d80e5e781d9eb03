using System.Reflection;

namespace Purrlieu.Engine.Scripting;

/// <summary>The classes that scripts can name, with or without their namespace; the earlier assembly wins a shared name.</summary>
internal sealed class ScriptClasses(Assembly[] assemblies)
{
    private Dictionary<string, Type>? byName;

    public Type Find(string name)
    {
        if (byName is null)
        {
            var types = assemblies.SelectMany(assembly => assembly.GetExportedTypes()).ToList();
            byName = [];
            types.ForEach(type => byName.TryAdd(type.FullName!.Replace('+', '.'), type));
            types.ForEach(type => byName.TryAdd(type.Name, type));
        }

        return byName.GetValueOrDefault(name) ?? throw new ScriptException($"There is no class \"{name}\"");
    }

    public string AssemblyOf(string name) => Find(name).Assembly.FullName!;

    public string FullNameOf(string name) => Find(name).FullName!;
}
